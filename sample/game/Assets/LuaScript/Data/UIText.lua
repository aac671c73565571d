-- The texts of the user interface. A template's text "##101" becomes text 101.

return {
    -- Everywhere
    [1] = "確定",
    [2] = "取消",
    [3] = "關閉",

    -- 100: the login

    -- 200: the chat and the connection

    -- 300: the map

    -- 400: the bag

    -- 500: the settings
}
