/*
 * Routes replies of the additional protocols to the action registered for their command number.
 * Call OnReplyRegister before the request goes out, since a reply with no action is not kept for
 * later.
 */
namespace Qmr.Client;

/// <summary>The actions that take the replies of the additional protocols: one for each command, kept until it is replaced.</summary>
public static class TarnAdditionalProtocols
{
    private static readonly Dictionary<eNetCmd_Extended, Action<string[]>> replyAction = [];

    public static void OnReplyRegister(eNetCmd_Extended cmd, Action<string[]> action)
    {
        // Registering an equal delegate again logs nothing; a different one replaces the earlier,
        // so only the last receives replies.
        if (!replyAction.TryGetValue(cmd, out var earlier))
            EngineLog.Info($"Added new command {cmd}, action {action.Method.Name}");
        else if (earlier != action)
            EngineLog.Info($"command {cmd}override action from {earlier.Method.Name} to {action.Method.Name}");
        replyAction[cmd] = action;
    }

    public static void ReplyDispatcher(int cmd_reply, string[] args)
    {
        var command = (eNetCmd_Extended)cmd_reply;
        if (!Enum.IsDefined(command))
        {
            EngineLog.Error($"Reply command {cmd_reply} is not defined in eNetCmd_Extended");
        }
        else if (replyAction.TryGetValue(command, out var action))
        {
            // The action gets the whole array as it came, not just the part after the command.
            action(args);
        }
        else if (command is not (eNetCmd_Extended.RequestSettings_reply or eNetCmd_Extended.RequestPlayerBindSnsData_reply))
        {
            // The two commands excepted above are dropped silently when no action is registered.
            EngineLog.Error($"Reply command {cmd_reply} is not registed any actions (Maybe not Additional protocal?)");
            EngineLog.Error("If not additional protocal, please add Subject on TarnCmdManager _construct!");
        }
    }
}
