namespace Qmr.Dev.Tests;

/// <summary>The sample's login, with a server whose name from the list carries formatting tags.</summary>
public sealed class ServerRowTests(BagAndSettingsTests.PackedSample sample) : IClassFixture<BagAndSettingsTests.PackedSample>
{
    private const string Rows = "WndForm_Login/Panel/Servers/Rows", Name = "<color=red><size=60>官方公告</size></color>";

    [Fact]
    public void A_server_name_is_shown_as_it_is_written_in_its_row()
    {
        using var player = new TemporaryFolder();
        var pictures = Repository.PathOf($"artifacts/pictures/{nameof(ServerRowTests)}");
        using var tour = new Tour(sample.Game.Hosted, new() { PersistentFolder = player.Root });
        tour.Visit([
            .. SampleTour.Stops.TakeWhile(stop => stop.Name != "no-name"),
            new("tagged-server", tour =>
            {
                // In the place of the last row, so that the picture shows it.
                Tour.Shown($"{Rows}/Server3")!.Destroy();
                tour.Lua($"WndForm_Login.current:AddRow({{ id = 9, name = '{Name}', status = 1, isOpen = true, isRecommended = false }})");
                var name = tour.WaitFor($"{Rows}/Server9/Name").Get<Text>()!;
                var other = Tour.Shown($"{Rows}/Server1/Name")!.Get<Text>()!;
                tour.Step();

                Assert.Equal(Name, name.Value);
                // One line of the others' size, and more characters on it than the four that the tags would leave.
                Assert.Equal(other.Lines[0].Height, Assert.Single(name.Lines).Height);
                Assert.True(name.Lines[0].QuadCount > 4);
            }),
        ], pictures, TextWriter.Null);
    }
}
