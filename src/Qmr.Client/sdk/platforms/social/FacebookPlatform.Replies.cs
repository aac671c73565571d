/*
 * Reads Facebook's successful replies before subscribers hear of them. The first text of a reply
 * names the operation, the second holds its result; game requests go into a shared list and a
 * permission reply can supply the player's game id. Only a reply that could be read is passed on
 * to the base class, which raises the success callback.
 */
using System.Text.Json;

namespace Qmr.Client;

public sealed partial class FacebookPlatform
{
    public const int FACEBOOK_PLATFORM_CALLBACK_ONSUCCESS_MSG = 1;
    public const int FACEBOOK_PLATFORM_CALLBACK_ONCANCEL_MSG = 2;
    public const int FACEBOOK_PLATFORM_CALLBACK_ONERROR_MSG = 3;
    /// <summary>
    /// Replies are matched against these names letter for letter, so their spelling must stay as it
    /// is.
    /// </summary>
    public const string SHARELINK_API = "ShareLink";
    public const string SHAREPHOTO_API = "SharePhoto";
    public const string LOGIN_API = "Login";
    public const string REQUEST_PERMISSION_API = "Request_Pemissions";
    public const string SEND_GAME_REQUEST_API = "Send_Game_Request";
    public const string SEND_REQUEST_DATA_API = "Send_Request_Data";
    public const string DELETE_REQUEST = "Delete_Request";
    public const string POSTPHOTO_API = "PostPhoto";
    public const string POSTMESSAGE_API = "PostMessage";
    public const string FRIENDLIST_API = "FriendList";

    /// <summary>
    /// GetRequestDatatList hands out this very list, and the next reply empties and refills it.
    /// Copy it to keep its contents.
    /// </summary>
    private static readonly List<FacebookRequestData> requestList = [];

    private FacebookPlatform()
        : base(FACEBOOK_PLATFORM_CALLBACK_ONSUCCESS_MSG, FACEBOOK_PLATFORM_CALLBACK_ONCANCEL_MSG, FACEBOOK_PLATFORM_CALLBACK_ONERROR_MSG)
    {
    }

    /// <summary>The game requests that the last answer to <see cref="GetGameRequestList"/> held.</summary>
    public static List<FacebookRequestData> GetRequestDatatList() => requestList;

    public override void MsgProcessOnSuccess(string[]? args)
    {
        // A reply without an operation name is not passed on. A permission reply is read for its
        // id only while none is known; after that it goes straight through, like the remaining
        // operations.
        var isRead = (args.TextAt(0), args.TextAt(1)) switch
        {
            (null, _) => false,
            (SEND_REQUEST_DATA_API, var data) => data is not null && ProcessRequestData(data),
            (REQUEST_PERMISSION_API, var id) when mGameFBUID.Length == 0 => KeepGameId(id),
            _ => true,
        };
        // Raised last, so that subscribers already find the new list or id.
        if (isRead)
            base.MsgProcessOnSuccess(args);
    }

    /// <summary>False for malformed data. The list then holds the requests that came before the fault.</summary>
    internal static bool ProcessRequestData(string data)
    {
        // Cleared before parsing, so malformed data cannot leave the previous answer's requests in
        // place.
        requestList.Clear();
        return ReplyArguments.ReadJson(data, root => requestList.AddRange(root.GetProperty("data").EnumerateArray().Select(ReadRequest)));
    }

    private static bool KeepGameId(string? id)
    {
        // A missing id leaves the field empty, so a later reply or GetGameFBUID can still fill it.
        mGameFBUID = id ?? "";
        return id is not null;
    }

    private static FacebookRequestData ReadRequest(JsonElement request) => new()
    {
        Request_ID = request.Text("id"),
        To_User_ID = request.GetProperty("to").Text("id"),
        To_User_Name = request.GetProperty("to").Text("name"),
        From_User_ID = request.GetProperty("from").Text("id"),
        From_User_Name = request.GetProperty("from").Text("name"),
        Create_Time = request.Text("created_time"),
    };
}
