/*
 * Checks that the script annotations stored in the repository, and the copy written for a separate
 * game, equal what ScriptApiVerb.Describe gives now.
 */
namespace Qmr.Dev.Tests;

public sealed class ScriptApiDocumentTests
{
    [Fact]
    public void The_annotations_in_the_repository_are_those_of_the_exports()
    {
        var stored = File.ReadAllText(Repository.PathOf(ScriptApiVerb.DocumentPath));
        // The whole text is compared, so any change to the exports fails here until the document
        // is written again with the command in the message.
        Assert.True(stored == ScriptApiVerb.Describe(), $"{ScriptApiVerb.DocumentPath} is stale. Run: ./run.sh script-api");
    }

    [Fact]
    public void A_game_of_ones_own_gets_its_copy_beside_its_project_json()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        Assert.Equal(0, CommandLine.Run(["script-api", "--project", game.Project.Root], TextWriter.Null, TextWriter.Null));
        Assert.Equal(ScriptApiVerb.Describe(), File.ReadAllText(Path.Combine(game.Project.Root, "script-api.lua")));
    }
}
