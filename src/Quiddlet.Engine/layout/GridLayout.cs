/*
 * Places children in cells of one size, one axis per call. Both passes work out row and column
 * from a child's index, so they agree. Without fixed Columns the count follows the object's
 * current width, so widths must be settled before heights.
 */
namespace Quiddlet.Engine;

/// <summary>Equal cells, filled row by row from the top. A short last row is aligned like the whole.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayout(ref field, value); }

    /// <summary>With none, as many as fit.</summary>
    public int? Columns { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// The added Spacing makes up for the last cell having no gap after it, and 0.01 absorbs
    /// rounding: room 320, cells 100, spacing 10 give 330.01 / 110, so 3.
    /// </summary>
    private int ColumnCount => Math.Max(1, Columns ?? (int)((Room(Axis.Horizontal) + Spacing + 0.01f) / (CellSize.X + Spacing)));

    public override float PreferredSize(Axis axis) => Length(axis, Items().Count) + Padding.Total(axis);

    internal override void Arrange(Axis axis)
    {
        var (items, columns, cell) = (Items(), ColumnCount, CellSize.On(axis));
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Across, only this row's items count; down, rows round up. Seven items in three
            // columns make three rows, the last with one item.
            var (index, count) = axis == Axis.Horizontal
                ? (column, Math.Min(columns, items.Count - (row * columns)))
                : (row, (items.Count + columns - 1) / columns);
            Place(items[i], axis, Start(axis, (count * cell) + Gaps(count)) + (index * (cell + Spacing)), cell);
        }
    }

    private float Length(Axis axis, int count)
    {
        var cells = axis == Axis.Horizontal ? ColumnCount : (count + ColumnCount - 1) / ColumnCount;
        return (cells * CellSize.On(axis)) + Gaps(cells);
    }
}
