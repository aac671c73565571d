namespace Qmr.Dev;

/// <summary>A project's assets as a game gets them: drawings as pictures, with the default font, and sorted into bundles.</summary>
internal sealed record ProjectSources(string BuiltInFolder, SourceFile[] BuiltIn, string BundleFolder, BundlePlan[] Bundles)
{
    public static ProjectSources Of(GameProject project)
    {
        var builtIn = project.PackedFilesIn(project.BuiltInFolder);
        return new(project.BuiltInFolder, [.. builtIn, .. DefaultFont.MissingFrom(builtIn)], project.BundleFolder, BundlePlan.Of(project));
    }
}
