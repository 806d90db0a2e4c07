namespace Lanternfall.Client;

/// <summary>Fills a grid, a row or a column with one cell for each entry. A long list is an <see cref="OptimizeScroll"/>.</summary>
public static class Cells
{
    /// <summary>Replaces the children: <c>Rows.Fill(_row, mails, (MailRow row, Mail mail) => row.Show(mail))</c>.</summary>
    /// <typeparam name="TCell">A behaviour on the template's root, or <see cref="SceneObject"/> for the copy itself.</typeparam>
    public static List<TCell> Fill<TCell, T>(
        this SceneObject parent,
        SceneObject template,
        IEnumerable<T> entries,
        Action<TCell, T> bind
    )
        where TCell : class
    {
        parent.Clear();
        List<TCell> cells = [];
        foreach (var entry in entries)
        {
            var copy = template.Copy(parent);
            copy.Active = true;
            cells.Add(copy as TCell ?? copy.Require<TCell>());
            bind(cells[^1], entry);
        }
        parent.Get<Grid>()?.Reposition();
        return cells;
    }

    /// <summary>Takes the children out at once, so that no search or layout finds them, and destroys them.</summary>
    public static void Clear(this SceneObject parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.Active = false;
            child.SetParent(null);
            child.Destroy();
        }
    }
}
