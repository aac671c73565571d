namespace Qmr.Client;

/// <summary>
/// The signed list beside one patch document, fetched with the document, so that nothing in the document is used unless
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
    public string? Refusal(string text)
    {
        var document = _folder + _name;
        if (_list.Result is not { } list)
            return $"{document}: its signed list cannot be fetched: {_list.Error}";
        try
        {
            var signed = DocumentList.Read(list, BuildSettings.Current[ManifestFile.PublicKeySetting]);
            var refusal = AcceptedPacks.Take(_folder, signed.Pack, ListAddress) ?? signed.Refusal(_name, text);
            return refusal is null ? null : $"{document}: {refusal}";
        }
        catch (InvalidDataException unreadable)
        {
            return $"{document}: {ListAddress}: {unreadable.Message}";
        }
    }
}
