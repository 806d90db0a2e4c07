namespace Lanternfall.Client;

/// <summary>
/// Shows a list of any length through one screenful of items and two spare lines. It sits on the items' parent, inside
/// a scroll view. A line that leaves the window at one end moves to the other, is named after its new entry's index
/// and is filled again, so the callback must set everything that an item shows.
/// </summary>
public abstract class RecyclingList : Behaviour
{
    private const int SpareLines = 2;

    /// <summary>How many lines beyond the items, either way, are handed to the look-ahead before they show.</summary>
    private const int AheadLines = 24;

    /// <summary>The names of items by their entry's index, made once: a scrolling list renames items in most frames.</summary>
    private static readonly List<string> CellNames = [];

    private Action<SceneObject, int, object?>? _onItemSet;

    /// <summary>The scroll view found in the list's parents.</summary>
    private ScrollView _scrollView =>
        field ??=
            Owner.GetInParents<ScrollView>()
            ?? throw new InvalidOperationException($"{Owner.Path} is in no scroll view.");

    /// <summary>The clipping panel of that scroll view.</summary>
    private DrawPanel _panel => field ??= _scrollView.Panel;

    /// <summary>The pool's items, kept in the order of their names: the first carries the smallest index.</summary>
    protected List<SceneObject> _childrenList = [];

    /// <summary>The clipping window's corners in the panel's own space: bottom-left, top-left, top-right, bottom-right.</summary>
    private readonly Vector3[] _panelCorners = new Vector3[4];

    /// <summary>The size of one line along the scroll axis.</summary>
    protected float _cellHeight;
    protected int _perLine;
    protected SceneObject? _template;
    private int _lineNum;

    /// <summary>The panel's clip offset when the list last looked at it.</summary>
    private Vector2 _panelOffset;
    private int _dataCnt;

    /// <summary>A copy of the entries of the last <see cref="SetData"/>.</summary>
    private List<object?> _dataList = [];

    /// <summary>The next <see cref="SetData"/> builds the pool.</summary>
    public bool _firstSet { get; set; } = true;

    private Action<int>? _onAhead;

    /// <summary>The entries already handed to the look-ahead, or shown in an item, since the data were set.</summary>
    private bool[] _lookedAhead = [];

    /// <summary>
    /// Which way the last clip move wrapped a line (1 toward the end, -1 toward the start, 0 none), and how far the
    /// clip moved then: a move that wrapped may have left more lines behind, which the end of the frame catches up.
    /// </summary>
    private int _lastWrap;
    private float _lastMove;

    public ScrollView getScrollView => _scrollView;

    /// <summary>Whether the list is measured and recycled at all: only a vertical list is.</summary>
    private bool IsVertical => _scrollView.Movement == ScrollMovement.Vertical;

    /// <param name="itemSet">Fills an item, given its entry's index and the entry.</param>
    /// <param name="dataList">It is copied.</param>
    /// <param name="addItem">The template of an item.</param>
    /// <param name="ahead">
    /// Given once each entry that is a few lines from coming into an item, so that its art can be painted ahead, on
    /// other threads, and not in the frame that shows it.
    /// </param>
    public void SetData<T>(
        Action<SceneObject, int, T>? itemSet,
        IEnumerable<T> dataList,
        SceneObject addItem,
        Action<T>? ahead = null
    )
    {
        _template = addItem;
        _onItemSet = itemSet is null ? null : (item, index, entry) => itemSet(item, index, (T)entry!);
        _dataList = [.. dataList.Cast<object?>()];
        _dataCnt = _dataList.Count;
        _onAhead = ahead is null ? null : index => ahead((T)_dataList[index]!);
        _lookedAhead = ahead is null ? [] : new bool[_dataCnt];
        if (_firstSet)
        {
            Init();
            _firstSet = false;
        }
        else
            Refill();
        LookAhead();
    }

    /// <summary>The same, for items with a behaviour: <c>List.Fill(_row, mails, (MailRow row, Mail mail) => ...)</c>.</summary>
    public void Fill<TCell, T>(SceneObject template, IEnumerable<T> entries, Action<TCell, T> bind)
        where TCell : class => SetData((item, _, entry) => bind(item.Require<TCell>(), entry), entries, template);

    /// <summary>An item by its place in the pool, not by the index of its entry.</summary>
    public SceneObject getIndexObj(int index) => _childrenList[index];

    /// <summary>Gives up every item of the pool; the next build, after <see cref="_firstSet"/> is set again, makes a new one.</summary>
    public void ClearChildList() => _childrenList.ForEach(GiveUp);

    /// <summary>The clip-move callback of the list's panel.</summary>
    public void OnMove(DrawPanel panel) => WrapItem();

    /// <summary>Recycles at most one line, switches the view's springing at the data's two ends, and keeps the clip offset.</summary>
    public void WrapItem()
    {
        var offset = _panel.ClipOffset;
        if (IsVertical && _childrenList.Count > 0)
        {
            _lastMove = offset.Y - _panelOffset.Y;
            Restrict();
            _lastWrap = WrapLine();
        }
        _panelOffset = offset;
        LookAhead();
    }

    /// <summary>
    /// A view that jumped further than a line in one move, and then stopped, moves no more clips: its lines follow it
    /// before the frame is drawn, or its window would stay empty.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (_lastWrap == 0 || !IsVertical || _childrenList.Count == 0)
            return;
        var way = _lastWrap;
        _lastWrap = 0;
        // Each wrap goes further the same way; one back the other way means the pool stands around the window.
        while (WrapLine() == way) { }
        Restrict();
        LookAhead();
    }

    /// <summary>Gives up one item: the plain lists destroy it.</summary>
    protected virtual void GiveUp(SceneObject item) => item.Destroy();

    /// <summary>Makes one item of the pool: a new child of the list made from the template.</summary>
    protected virtual SceneObject NewItem() => Shown(PanelTools.AddChild(Owner, _template!));

    /// <summary>The size of a line along the scroll axis, and the items in a line.</summary>
    protected abstract (float CellHeight, int PerLine) LineGeometry();

    /// <summary>Called first when the pool is built.</summary>
    protected virtual void BeforeInit() { }

    /// <summary>Called after the pool is built.</summary>
    protected virtual void AfterInit() { }

    /// <summary>Called after a later <see cref="SetData"/> has refilled the pool.</summary>
    protected virtual void AfterRefill() { }

    protected static SceneObject Shown(SceneObject item)
    {
        item.Active = true;
        return item;
    }

    private void Init()
    {
        BeforeInit();
        var view = _scrollView;
        // The window's corners are known once its template has been laid out.
        UiLayout.Apply(view.Owner.Root, includeInactive: true);
        _panel.ClipMoved = OnMove;
        _childrenList = [];
        ReadCorners();
        (_cellHeight, _perLine) = LineGeometry();
        view.RestrictWithinPanel = false;
        _lineNum = view.Movement switch
        {
            ScrollMovement.Horizontal => LinesAcross(_panelCorners[2].X - _panelCorners[0].X),
            ScrollMovement.Vertical => LinesAcross(_panelCorners[2].Y - _panelCorners[0].Y),
            _ => _lineNum,
        };
        for (var index = 0; index < _lineNum * _perLine; index++)
        {
            var item = NewItem();
            item.Name = NameOf(index);
            if (index < _dataCnt)
                Fill(item, index);
            else
                item.Active = false;
            _childrenList.Add(item);
        }
        (_panelOffset, _lastWrap) = (_panel.ClipOffset, 0);
        AfterInit();
    }

    private int LinesAcross(float extent) => (int)MathF.Ceiling(extent / _cellHeight) + SpareLines;

    /// <summary>Later data go into the items that exist, by their places in the pool.</summary>
    private void Refill()
    {
        for (var place = 0; place < _childrenList.Count; place++)
        {
            var item = _childrenList[place];
            item.Name = NameOf(place);
            item.Active = place < _dataCnt;
            if (item.Active)
                Fill(item, place);
        }
        _lastWrap = 0;
        AfterRefill();
    }

    /// <summary>The view springs back only at the two ends of the data.</summary>
    private void Restrict()
    {
        var (first, last) = (IndexOf(_childrenList[0]), IndexOf(_childrenList[^1]));
        _scrollView.RestrictWithinPanel = (_lastMove >= 0 && first <= 0) || (_lastMove < 0 && last >= _dataCnt);
    }

    /// <summary>Moves the first line past the last one, or the last line before the first, when it lies more than half the pool's extent from the window's centre.</summary>
    /// <returns>1 for a line moved toward the end, -1 toward the start, 0 for none.</returns>
    private int WrapLine()
    {
        ReadCorners();
        var centre = (_panelCorners[0].Y + _panelCorners[2].Y) / 2;
        var count = _perLine * _lineNum;
        var (first, last) = (IndexOf(_childrenList[0]), IndexOf(_childrenList[^1]));
        var half = _cellHeight * _lineNum * 0.5f;
        var listY = Owner.LocalPosition.Y;
        var way = 0;
        if (_childrenList[0].LocalPosition.Y + listY - centre > half && last < _dataCnt)
        {
            for (var k = 0; k < _perLine; k++)
                MoveLine(_childrenList[k], -2 * half, last + k + 1);
            way = 1;
        }
        else if (first > 0 && _childrenList[count - 1].LocalPosition.Y + listY - centre < -half)
        {
            for (var k = 0; k < _perLine; k++)
                MoveLine(_childrenList[count - 1 - k], 2 * half, first - 1 - k);
            way = -1;
        }
        if (way != 0)
            _childrenList.StableSort((a, b) => IndexOf(a).CompareTo(IndexOf(b)));
        return way;
    }

    private void MoveLine(SceneObject item, float by, int index)
    {
        item.LocalPosition += new Vector3(0, by, 0);
        item.Name = NameOf(index);
        if (index < 0 || index > _dataCnt - 1)
            item.Active = false;
        else
        {
            item.Active = true;
            Fill(item, index);
        }
    }

    private void Fill(SceneObject item, int index)
    {
        item.Active = true;
        _onItemSet?.Invoke(item, index, _dataList[index]);
        if (index < _lookedAhead.Length)
            _lookedAhead[index] = true;
    }

    private void ReadCorners()
    {
        var window = _panel.Bounds;
        _panelCorners[0] = new(window.Min, 0);
        _panelCorners[1] = new(window.Min.X, window.Max.Y, 0);
        _panelCorners[2] = new(window.Max, 0);
        _panelCorners[3] = new(window.Max.X, window.Min.Y, 0);
    }

    /// <summary>Hands the entries of the lines just beyond the items, both ways, to the look-ahead, once each.</summary>
    private void LookAhead()
    {
        if (_onAhead is null || _childrenList.Count == 0)
            return;
        var reach = AheadLines * _perLine;
        var first = IndexOf(_childrenList[0]);
        var end = Math.Min(first + _childrenList.Count + reach, _dataCnt);
        for (var index = Math.Max(first - reach, 0); index < end; index++)
        {
            if (_lookedAhead[index])
                continue;
            _lookedAhead[index] = true;
            _onAhead(index);
        }
    }

    /// <summary>The entry's index that an item's name carries.</summary>
    /// <remarks>
    /// Read as a number, so that the order of the names stays the order of the entries past 999, where "1000" would
    /// come before "999" as text.
    /// </remarks>
    private static int IndexOf(SceneObject item) =>
        int.Parse(item.Name, System.Globalization.CultureInfo.InvariantCulture);

    private static string NameOf(int index)
    {
        if (index < 0)
            return $"{index:D3}";
        while (CellNames.Count <= index)
            CellNames.Add($"{CellNames.Count:D3}");
        return CellNames[index];
    }
}
