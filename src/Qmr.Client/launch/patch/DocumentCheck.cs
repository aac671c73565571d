namespace Qmr.Client;

/// <summary>
/// The signed list beside one patch document, fetched before the document, so that nothing in the document is used unless
/// it is the one that the game's author signed.
/// </summary>
public sealed class DocumentCheck : IPending
{
    private readonly string _name;
    private readonly string _folder;
    private readonly WebRequest<string> _list;

    private DocumentCheck(string address)
    {
        var cut = address.LastIndexOf('/') + 1;
        (_folder, _name) = (address[..cut], address[cut..]);
        _list = WebRequest.ForText(PatchDocuments.Fresh(_folder + DocumentList.FileName)).Send();
    }

    public bool IsDone => _list.IsDone;

    private string ListAddress => _folder + DocumentList.FileName;

    /// <summary>Starts to fetch the list that lies beside the document at this address.</summary>
    public static DocumentCheck Fetch(string address) => new(address);

    /// <summary>Why the document at the address cannot be used, once its list has come; null when it can.</summary>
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
            if (AcceptedPacks.Take(_folder, signed.Pack, ListAddress) is { } older)
            {
                fault = LaunchFault.OlderVersion;
                return $"{document}: {older}";
            }
            return signed.Refusal(_name, text) is { } refusal ? $"{document}: {refusal}" : null;
        }
        catch (InvalidDataException unreadable)
        {
            return $"{document}: {ListAddress}: {unreadable.Message}";
        }
    }
}
