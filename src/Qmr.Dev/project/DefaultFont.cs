namespace Qmr.Dev;

/// <summary>The font of a project that brings none of its own. It is taken from the system, with its licence.</summary>
public static class DefaultFont
{
    public static readonly SourceFile Font = new("Fonts/Default.ttc", "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc");

    public static readonly SourceFile Licence = new("Fonts/Default-licence.txt", "/usr/share/doc/fonts-noto-cjk/copyright");

    /// <summary>What must be added to the built-in resources that a project has itself.</summary>
    public static SourceFile[] MissingFrom(IEnumerable<SourceFile> builtIn)
    {
        if (builtIn.Any(file => file.Name.StartsWith("Fonts/Default.", StringComparison.OrdinalIgnoreCase)))
            return [];
        SourceFile[] files = [Font, Licence];
        return files.FirstOrDefault(file => !File.Exists(file.Path)) is { } missing
            ? throw new ToolException($"{missing.Path} is missing. Install fonts-noto-cjk, or put a font at Assets/BuiltIn/{Font.Name}.")
            : files;
    }
}
