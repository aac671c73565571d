/*
 * Finds up to two form methods at binding and calls them from the text field's events. The field
 * itself is stored as their only argument, so it has to be set before InitComponent runs.
 */
namespace Qmr.Client;

/// <summary>Calls methods of the form's class with a text field, when its text changes and when its editing ends.</summary>
public sealed class WndInputDelegateMethod : IWndComponent
{
    public TextField? _input;
    public string _submitMethodName = "";
    public string _changeMethodName = "";

    private FormHandler? _submitMethod;
    private FormHandler? _changeMethod;
    /// <summary>
    /// Keeps a second binding from adding the listeners again, which would call each method twice.
    /// </summary>
    private bool _isListening;

    public override void InitComponent(WndForm? wnd)
    {
        _submitMethod = FormHandler.Find(wnd, _submitMethodName, [typeof(TextField)], _input);
        _changeMethod = FormHandler.Find(wnd, _changeMethodName, [typeof(TextField)], _input);
        if (_input != null && !_isListening)
        {
            _isListening = true;
            // The listeners read the handler fields at each event, so a new binding redirects them
            // and DinitComponent silences them without removing them.
            _input.ValueChanged.Add(_ => _changeMethod?.Call());
            _input.EditEnded.Add(_ => _submitMethod?.Call());
        }
        if (_submitMethod is null && _changeMethod is null)
            Destroy();
    }

    public override void DinitComponent(WndForm? wnd) => _submitMethod = _changeMethod = null;
}
