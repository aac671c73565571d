using System.Text;
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>Replies from the account SDK's native half: any agent, any code, any arguments.</summary>
public sealed class SdkReplyFaults : InputFaults
{
    private static readonly string[] Arguments = ["", "0", "1", "-7", "文字", "a,b", "[]", """{"info":{"id":"1"},"list":[{"a":null}]}"""];

    private int[] _codes = [];
    private Tarn _receiver = null!;

    protected override string Subject => "sdk-replies";
    protected override int Count => 100_000;

    protected override void SetUp(TestRun run)
    {
        run.WithMain();
        _receiver = Scenes.FindComponent<Tarn>()!;
        // Most codes are small. The others are among the client's constants and enumeration values.
        var constants = typeof(Tarn).Assembly.GetTypes().SelectMany(type => type.GetFields()).Where(field => field.IsLiteral);
        _codes = [.. constants.Select(field => field.GetRawConstantValue()).OfType<int>().Concat(Enumerable.Range(-1, 200)).Distinct()];
    }

    protected override byte[] Generate()
    {
        var reply = $"{Random.Next(16)}@@@{Random.Pick(_codes)}@@@{string.Join("###", Random.GetItems(Arguments, Random.Next(6)))}";
        return Encoding.UTF8.GetBytes(Random.Next(3) == 0 ? Random.Mutate(reply) : reply);
    }

    protected override void Feed(TestRun run, byte[] input)
    {
        _receiver.MsgReceiver(Encoding.UTF8.GetString(input));
        run.Step();
    }
}
