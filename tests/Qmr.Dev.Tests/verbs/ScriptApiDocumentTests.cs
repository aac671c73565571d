namespace Qmr.Dev.Tests;

public sealed class ScriptApiDocumentTests
{
    [Fact]
    public void The_annotations_in_the_repository_are_those_of_the_exports()
    {
        var stored = File.ReadAllText(Repository.PathOf(ScriptApiVerb.DocumentPath));
        Assert.True(stored == ScriptApiVerb.Describe(), $"{ScriptApiVerb.DocumentPath} is stale. Run: ./run.sh script-api");
    }
}
