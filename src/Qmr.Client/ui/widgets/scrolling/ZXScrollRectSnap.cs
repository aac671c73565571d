namespace Qmr.Client;

/// <summary>Gives the page at which a pager has arrived.</summary>
public sealed class ZXScrollRectSnapEvent : Signal<int>;

/// <summary>Gives a page when a pager starts to move: the one asked for by number, otherwise the one that it leaves.</summary>
public sealed class ZXScrollRectSnapStartEvent : Signal<int>;

/// <summary>Turns the scroll view at or above its object into a pager, whose content comes to rest on whole pages.</summary>
[Export]
public sealed partial class ZXScrollRectSnap : Component
{
    /// <summary>A place for a script's function; the pager never calls it.</summary>
    public SnapEvent? OnSnapFinished;

    public Curve curve = Curve.Linear;

    /// <summary>In whole scroll ranges a second. At 0 the pager jumps.</summary>
    public float speed;

    public bool horizontalSnap = true;
    public Button? prevBtn, nextBtn;

    [Stored] private ScrollView? _scrollRect;
    [Stored] private int _maxPage;
    [Stored] private ZXScrollRectSnapEvent _onSnapFinished = new();
    [Stored] private ZXScrollRectSnapStartEvent _onSnapStart = new();
    private FrameTask? _movement;

    /// <summary>A movement has begun and not arrived, though it may have been stopped.</summary>
    private bool _isBetweenPages;

    public delegate void SnapEvent(int snapIdx);

    public ZXScrollRectSnapEvent onSnapFinished { get => _onSnapFinished; set => _onSnapFinished = value; }

    public ZXScrollRectSnapStartEvent onSnapStart { get => _onSnapStart; set => _onSnapStart = value; }

    /// <summary>The page that is shown, or that the pager is on its way to.</summary>
    public int snapPageIdx { get; private set; }

    /// <summary>The index of the last page. With 0 the pager is off.</summary>
    public int maxPage
    {
        get => _maxPage;
        set
        {
            _maxPage = Math.Max(value, 0);
            snapPageIdx = Math.Min(snapPageIdx, _maxPage);
            Enabled = _maxPage > 0;
        }
    }

    private ScrollView View => FindView() ?? throw new InvalidOperationException("Scroll Rect can not be null");

    private ScrollView? FindView() => _scrollRect = _scrollRect.OrNull() ?? WndFormUtility.FindInParents<ScrollView>(SceneObject);

    private float ViewPosition
    {
        get => horizontalSnap ? View.HorizontalPosition : View.VerticalPosition;
        set => _ = horizontalSnap ? View.HorizontalPosition = value : View.VerticalPosition = value;
    }

    /// <summary>Page 0 is at the left or at the top.</summary>
    private float PagePosition => float.Lerp(horizontalSnap ? 0 : 1, horizontalSnap ? 1 : 0, snapPageIdx / Math.Max(1f, _maxPage));

    public void SnapToPage(int pageIdx, bool disableEffect)
    {
        if (pageIdx < 0 || pageIdx > _maxPage)
            return;
        _movement?.Stop();
        snapPageIdx = pageIdx;
        if (disableEffect)
        {
            Jump();
            return;
        }
        onSnapStart.Raise(pageIdx);
        StartGlide();
    }

    public void PrevPage() => Snap(forward: false);

    public void NextPage() => Snap(forward: true);

    public void Snap(bool forward)
    {
        if (!IsAtEnd(forward))
            Turn(forward ? 1 : -1);
    }

    public void SetButtonVisible(bool status)
    {
        prevBtn.OrNull()?.SceneObject.Active = status;
        nextBtn.OrNull()?.SceneObject.Active = status;
    }

    protected override void OnCreate()
    {
        prevBtn.OrNull()?.Clicked.Add(PrevPage);
        nextBtn.OrNull()?.Clicked.Add(NextPage);
        if (_maxPage == 0)
            maxPage = 0;
        // A template may leave the view out: only a movement asked for later needs one.
        else if (FindView() is not null)
            SnapToPage(snapPageIdx, disableEffect: true);
    }

    // Hiding the object has ended the glide.
    protected override void OnEnable()
    {
        if (_isBetweenPages)
            StartGlide();
    }

    private bool IsAtEnd(bool forward) => snapPageIdx == (forward ? _maxPage : 0);

    private void Turn(int pages)
    {
        _movement?.Stop();
        onSnapStart.Raise(snapPageIdx);
        snapPageIdx = Math.Clamp(snapPageIdx + pages, 0, _maxPage);
        StartGlide();
    }

    /// <param name="seconds">None lets the speed decide.</param>
    private void StartGlide(float? seconds = null)
    {
        _movement?.Stop();
        _isBetweenPages = true;
        if (SceneObject.IsActiveInScene)
            _movement = StartTask(Glide(seconds));
    }

    private IEnumerator<Wait> Glide(float? seconds)
    {
        var (start, end) = (ViewPosition, PagePosition);
        var duration = seconds ?? Math.Abs((end - start) / speed);
        for (var timer = 0f; timer < 1;)
        {
            timer = duration > 0 && float.IsFinite(duration) ? Math.Min(1, timer + Clock.FrameTime / duration) : 1;
            ViewPosition = Scalar.Lerp(start, end, curve.Evaluate(timer));
            yield return Wait.NextFrame;
        }
        Jump();
    }

    private void Jump()
    {
        ViewPosition = PagePosition;
        _isBetweenPages = false;
        onSnapFinished.Raise(snapPageIdx);
    }
}
