using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>docs/writing-a-game.md names what the client needs of a game as the client's own tables do.</summary>
public sealed class WritingAGameDocumentTests
{
    private const string DocumentPath = "docs/writing-a-game.md";

    public static TheoryData<string, string> Tables => new()
    {
        { nameof(ScriptNames), ScriptNames.Describe() },
        { nameof(StartUpBundles), StartUpBundles.Describe() },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_page_carries_the_clients_table(string name, string table)
    {
        var page = File.ReadAllText(Repository.PathOf(DocumentPath)).ReplaceLineEndings("\n");
        Assert.True(page.Contains(table), $"{DocumentPath} differs from {name}. Put this table in its place:\n{table}");
    }
}
