function Main() end
