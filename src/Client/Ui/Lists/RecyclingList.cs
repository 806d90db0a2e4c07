namespace Lanternfall.Client;

/// <summary>
/// Shows a list of any length through one screenful of cells. It sits on the cells' parent, inside a scroll view. A cell
/// that leaves the window is filled again for another entry, so the callback must set everything that it shows.
/// </summary>
public abstract class RecyclingList : Behaviour
{
    private const int SpareLines = 2;

    /// <summary>How many lines beyond the cells, either way, are handed to the look-ahead before they show.</summary>
    private const int AheadLines = 24;

    /// <summary>The names of cells by their entry's index, made once: a scrolling list renames cells in most frames.</summary>
    private static readonly List<string> CellNames = [];

    /// <summary>A ring: entry i is shown by the cell at i modulo the count.</summary>
    private readonly List<SceneObject> _childrenList = [];
    private Action<SceneObject, int> _onItemSet = (_, _) => { };
    private Action<int>? _onAhead;

    /// <summary>The entries already handed to the look-ahead, or shown in a cell, since the data were set.</summary>
    private bool[] _lookedAhead = [];

    /// <summary>A copy of the entries of the last <see cref="SetData"/>.</summary>
    private List<object?> _dataList = [];
    private int _dataCnt;
    private int _firstIndex;

    /// <summary>The cell template, and how many lines of cells were made for the window.</summary>
    private SceneObject? _template;
    private int _lineNum;

    /// <summary>The cells stand where the window wants them.</summary>
    private bool _caughtUp = true;

    /// <summary>Where the cells of the first line lie, in this object's space.</summary>
    private Rect _firstLine;

    /// <summary>The next <see cref="SetData"/> builds the cells afresh.</summary>
    public bool _firstSet { get; set; } = true;

    /// <summary>The scroll view found in the list's parents.</summary>
    private ScrollView _scrollView =>
        field ??=
            Owner.GetInParents<ScrollView>()
            ?? throw new InvalidOperationException($"{Owner.Path} is in no scroll view.");

    public ScrollView getScrollView => _scrollView;

    /// <summary>The cells, from the one with the lowest index.</summary>
    protected IEnumerable<SceneObject> CellsInOrder => Enumerable.Range(0, _childrenList.Count).Select(getIndexObj);

    protected bool IsHorizontal => getScrollView.Movement == ScrollMovement.Horizontal;

    /// <summary>The size of a line along the direction of scrolling.</summary>
    protected abstract float _cellHeight { get; }
    protected abstract int _perLine { get; }

    private int LineCount => (_dataCnt + _perLine - 1) / _perLine;
    private Vector2 LineStep => _cellHeight * (IsHorizontal ? Vector2.UnitX : -Vector2.UnitY);

    /// <param name="itemSet">Fills a cell, given its entry's index and the entry.</param>
    /// <param name="dataList">It is copied.</param>
    /// <param name="addItem">The template of a cell.</param>
    /// <param name="ahead">
    /// Given once each entry that is a few lines from coming into a cell, so that its art can be painted ahead, on other
    /// threads, and not in the frame that shows it.
    /// </param>
    public void SetData<T>(
        Action<SceneObject, int, T>? itemSet,
        IEnumerable<T> dataList,
        SceneObject addItem,
        Action<T>? ahead = null
    )
    {
        _dataList = [.. dataList.Cast<object?>()];
        _onItemSet = (cell, index) => itemSet?.Invoke(cell, index, (T)_dataList[index]!);
        _onAhead = ahead is null ? null : index => ahead((T)_dataList[index]!);
        _lookedAhead = ahead is null ? [] : new bool[_dataList.Count];
        (_dataCnt, _firstIndex) = (_dataList.Count, 0);
        _template = addItem;
        if (_firstSet)
            Init();

        for (var index = 0; index < _childrenList.Count; index++)
            FillCell(index);
        _firstLine = BoundsOf(_childrenList[0]).Union(BoundsOf(_childrenList[Math.Clamp(_dataCnt, 1, _perLine) - 1]));
        AfterFill();
        WrapItem();
    }

    /// <summary>The same, for cells with a behaviour: <c>List.Fill(_row, mails, (MailRow row, Mail mail) => ...)</c>.</summary>
    public void Fill<TCell, T>(SceneObject template, IEnumerable<T> entries, Action<TCell, T> bind)
        where TCell : class => SetData((cell, _, entry) => bind(cell.Require<TCell>(), entry), entries, template);

    /// <summary>A cell by its place among the cells that exist, not by the index of its entry.</summary>
    public SceneObject getIndexObj(int index) => _childrenList[(_firstIndex + index) % _childrenList.Count];

    /// <summary>Gives up every cell.</summary>
    public void ClearChildList()
    {
        _childrenList.ForEach(GiveUp);
        _childrenList.Clear();
        _firstSet = true;
    }

    /// <summary>The clip-move callback of the list's panel.</summary>
    public void OnMove(DrawPanel panel) => WrapItem();

    /// <summary>
    /// Moves one line of cells that has left the window to the entries coming into it: at most one line a move, so a
    /// long jump is caught up over the next moves, or at the end of the frame when the view has stopped.
    /// </summary>
    public void WrapItem()
    {
        var count = _childrenList.Count;
        if (count == 0)
            return;
        var window = getScrollView.Panel.Bounds.Moved(-OffsetInView());
        var scrolled = IsHorizontal ? window.Min.X - _firstLine.Center.X : _firstLine.Center.Y - window.Max.Y;
        var lastStart = Math.Max(LineCount - count / _perLine, 0);
        var wanted = Math.Clamp((int)MathF.Floor(scrolled / _cellHeight), 0, lastStart) * _perLine;
        if (wanted != _firstIndex)
        {
            var oldFirst = _firstIndex;
            _firstIndex += Math.Sign(wanted - _firstIndex) * _perLine;
            for (var index = _firstIndex; index < _firstIndex + count; index++)
                if (index < oldFirst || index >= oldFirst + count)
                    FillCell(index);
        }
        _caughtUp = wanted == _firstIndex;
        LookAhead();
    }

    /// <summary>A view that jumped and stopped moves no more clips: the cells follow it before the frame is drawn.</summary>
    protected override void OnLateFrame()
    {
        while (!_caughtUp)
            WrapItem();
    }

    /// <summary>Hands the entries of the lines just beyond the cells, both ways, to the look-ahead, once each.</summary>
    private void LookAhead()
    {
        if (_onAhead is null)
            return;
        var reach = AheadLines * _perLine;
        var end = Math.Min(_firstIndex + _childrenList.Count + reach, _dataCnt);
        for (var index = Math.Max(_firstIndex - reach, 0); index < end; index++)
        {
            if (_lookedAhead[index])
                continue;
            _lookedAhead[index] = true;
            _onAhead(index);
        }
    }

    protected virtual SceneObject NewCell(SceneObject template) => PanelTools.AddChild(Owner, template);

    protected virtual void GiveUp(SceneObject cell)
    {
        cell.Active = false;
        cell.Destroy();
    }

    /// <summary>Puts a cell where its entry belongs, unless the callback does that.</summary>
    protected virtual void Place(SceneObject cell, int index) { }

    protected virtual void AfterFill() => getScrollView.SpringWithinBounds();

    private void Init()
    {
        ClearChildList();
        _firstSet = false;
        var view = getScrollView;
        UiLayout.Apply(view.Owner.Root, includeInactive: true);
        view.Panel.ClipMoved = OnMove;
        view.MeasureContent = WholeList;

        _lineNum = (int)MathF.Ceiling((IsHorizontal ? view.Panel.Width : view.Panel.Height) / _cellHeight) + SpareLines;
        while (_childrenList.Count < _lineNum * _perLine)
            _childrenList.Add(NewCell(_template!));
    }

    private void FillCell(int index)
    {
        var cell = _childrenList[index % _childrenList.Count];
        cell.Name = NameOf(index);
        cell.Active = index < _dataCnt;
        Place(cell, index);
        if (!cell.Active)
            return;
        _onItemSet(cell, index);
        if (index < _lookedAhead.Length)
            _lookedAhead[index] = true;
    }

    private static string NameOf(int index)
    {
        while (CellNames.Count <= index)
            CellNames.Add($"{CellNames.Count:D3}");
        return CellNames[index];
    }

    /// <summary>What the cells would cover if every entry had one.</summary>
    private Rect WholeList() =>
        _firstLine.Union(_firstLine.Moved(LineStep * Math.Max(LineCount - 1, 0))).Moved(OffsetInView());

    private static Rect BoundsOf(SceneObject cell) =>
        cell.LocalBounds().Transformed(Matrix3x2.CreateScale(cell.LocalScale.Flat())).Moved(cell.LocalPosition.Flat());

    private Vector2 OffsetInView()
    {
        var offset = Vector2.Zero;
        for (var node = Owner; node is not null && node.Get<ScrollView>() is null; node = node.Parent)
            offset += node.LocalPosition.Flat();
        return offset;
    }
}
