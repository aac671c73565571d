namespace Qmr.Engine;

/// <summary>A font file: ".ttf", ".otf" or a collection, ".ttc".</summary>
public sealed class Font : Asset
{
    public const string DefaultPath = "Fonts/Default.ttc";

    // Where the pan-CJK collections keep their Traditional Chinese face. A smaller collection gives its first.
    public const int TraditionalChineseFace = 3;

    private static Font? s_default;

    private Font(Typeface face) => Face = face;

    /// <summary>The font of every text that names none.</summary>
    /// <exception cref="AssetException">The built-in resources lack it.</exception>
    [Export]
    public static Font Default => s_default = s_default.OrNull()
        ?? BuiltInResources.Load<Font>(DefaultPath)
        ?? throw new AssetException($"The built-in resources have no \"{DefaultPath}\", which every text needs.");

    internal Typeface Face { get; }

    [Export]
    public bool HasCharacter(int codePoint) => Face.Find(codePoint).Glyph != Typeface.Placeholder;

    internal static Font Read(AssetFile file)
    {
        using var stream = file.Store.OpenFile(file.Path);
        return new(stream is FileStream { Length: > 0 } onDisk
            ? Typeface.Map(onDisk, TraditionalChineseFace)
            : Typeface.Read(file.ReadBytes(), TraditionalChineseFace));
    }
}
