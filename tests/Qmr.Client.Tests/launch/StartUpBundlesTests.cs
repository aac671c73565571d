/*
 * Compares sorted names of the non-folder steps after the first with StartUpBundles.Names, so
 * order is ignored but duplicates count.
 */
namespace Qmr.Client.Tests;

public sealed class StartUpBundlesTests
{
    [Fact]
    public void The_launch_loads_by_name_exactly_the_bundles_that_the_page_lists()
    {
        using var run = new TestRun();
        var steps = BundleStep.InRunOrder().Where(step => !step.IsFolder).Skip(1).Select(step => step.Name);
        Assert.Equal(StartUpBundles.Names.Order(), steps.Order());
    }
}
