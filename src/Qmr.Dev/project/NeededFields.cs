namespace Qmr.Dev;

/// <summary>The fields of project.json that every pack needs. The first round of a pack's checks names each one that is missing.</summary>
internal static class NeededFields
{
    private static readonly (string Name, Func<ProjectFile, PackOptions, string?> Value, string What)[] All =
    [
        ("officeUrl", (file, _) => file.OfficeUrl,
            "the maker's web page, which the update dialog opens, as in \"officeUrl\": \"https://www.example.com/\""),
        // serve puts its own loopback service in place of the game's.
        ("accountServiceUrl", (file, options) => options.AccountServiceUrl ?? file.AccountServiceUrl,
            "the address of the account service, where players log in, as in \"accountServiceUrl\": \"https://accounts.example.com/\""),
    ];

    /// <summary>One line for each field that the project's file lacks, with the file's path.</summary>
    public static IEnumerable<string> MissingIn(GameProject project, PackOptions options) => All
        .Where(field => string.IsNullOrEmpty(field.Value(project.Description, options)))
        .Select(field => $"{project.FilePath}: {field.Name} is missing: {field.What}.");
}
