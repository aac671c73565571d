namespace Qmr.Client;

/// <summary>
/// The signed list beside one patch document, fetched with the document, so that nothing in the document is used unless
/// it is the one that the game's author signed.
/// </summary>
public sealed class DocumentCheck : IPending
{
    private readonly string _name;
    private readonly string _folder;
    private readonly string _signedFolder;
    private readonly WebRequest<string> _list;

    private DocumentCheck(string address, string signedFolder)
    {
        var cut = address.LastIndexOf('/') + 1;
        (_folder, _name, _signedFolder) = (address[..cut], address[cut..], signedFolder);
        _list = WebRequest.ForText(PatchDocuments.Fresh(_folder + DocumentList.FileName)).Send();
    }

    public bool IsDone => _list.IsDone;

    private string ListAddress => _folder + DocumentList.FileName;

    /// <summary>Starts to fetch the list that lies beside the document at this address.</summary>
    /// <param name="signedFolder">The folder that the list must name: empty for the documents' home.</param>
    public static DocumentCheck Fetch(string address, string signedFolder = "") => new(address, signedFolder);

    /// <summary>
    /// Why the document at the address cannot be used, once its list has come; null when it can. The list's number is kept
    /// only for a document that it vouches for, so an answer that is refused leaves nothing behind.
    /// </summary>
    public string? Refusal(string text) => Refusal(text, out _);

    /// <param name="fault">What kind of fault the refusal is, for the player.</param>
    public string? Refusal(string text, out LaunchFault fault)
    {
        var document = _folder + _name;
        fault = LaunchFault.NotSigned;
        if (_list.Result is not { } list)
        {
            fault = LaunchFaults.Of(_list.Failure);
            return $"{document}: its signed list cannot be fetched: {_list.Error}";
        }
        try
        {
            var signed = DocumentList.Read(list, BuildSettings.Current[ManifestFile.PublicKeySetting]);
            if (signed.Folder != _signedFolder)
                return $"{document}: {ListAddress} is the signed list of {DocumentList.Describe(signed.Folder)}, " +
                    $"not of {DocumentList.Describe(_signedFolder)}";
            if (signed.Refusal(_name, text) is { } refusal)
                return $"{document}: {refusal}";
            if (AcceptedPacks.Take(_folder, signed.Pack, ListAddress) is { } older)
            {
                fault = LaunchFault.OlderVersion;
                return $"{document}: {older}";
            }
            return null;
        }
        catch (InvalidDataException unreadable)
        {
            return $"{document}: {ListAddress}: {unreadable.Message}";
        }
    }
}
