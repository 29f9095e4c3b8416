using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Text that wraps, then shrinks, and only as a last resort ends in an ellipsis. Markup is read only when <see cref="Rich"/> is set.</summary>
public class Label : Graphic, ILayoutContent
{
    private const float Baseline = 0.95f;

    // On a graphics card, Skia keeps what it built for a blob under each transform that it was drawn with, down to
    // fractions of a pixel, and looks through those one by one at every draw. A label that moves every frame gets new
    // blobs now and then, and what was built for the old ones goes with them.
    private const int PlacesPerBlob = 16;

    private readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    private readonly List<(Sprite Sprite, SKRect Area)> _pictures = [];
    private List<TextCell>? _cells;
    private TextBlock? _block;
    private Vector2 _blockRoom;
    private bool _hasRuns;
    private (SKMatrix Transform, SKPoint Origin) _lastPlace;
    private int _places;
    private bool _isCut;
    private float? _preferredWidth;
    private (float ForWidth, float Height)? _preferredHeight;

    public string Text { get; set => SetText(ref field, value ?? ""); } = "";

    public Typeface Typeface { get; set => SetText(ref field, value); } = Typeface.System;

    /// <summary>What <c>&lt;b&gt;</c> switches to.</summary>
    public Typeface? BoldTypeface { get; set => SetText(ref field, value); }

    public float FontSize { get; set => SetText(ref field, value); } = 44;

    /// <summary>How small the text may become in order to fit; with none it keeps its size.</summary>
    public float? MinFontSize { get; set => SetText(ref field, value); }

    /// <summary>See <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => SetText(ref field, value); } = Anchor.Center;

    public bool Wrap { get; set => SetText(ref field, value); } = true;

    public bool Rich { get; set => SetText(ref field, value); }

    /// <summary>Draws plain text in capitals; <see cref="Text"/> stays as it was set.</summary>
    public bool AllCaps { get; set => SetText(ref field, value); }

    /// <summary>The pictures that markup names by number, as in <c>&lt;sprite=0&gt;</c>.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set => SetText(ref field, value); } = [];

    public Color OutlineColor { get; set => SetVisual(ref field, value); }

    public float OutlineWidth { get; set => SetVisual(ref field, value); }

    /// <summary>The size that the text is drawn at, after shrinking.</summary>
    public float DrawnFontSize => Block.FontSize;

    /// <summary>Whether some of the text had to be left out.</summary>
    public bool IsCut => Block is not null && _isCut;

    private List<TextCell> Cells =>
        _cells ??= RichText.Parse(AllCaps && !Rich ? Text.ToUpperInvariant() : Text, Rich, Typeface, BoldTypeface ?? Typeface, Sprites);

    private TextBlock Block => BlockFor(Object.Size);

    public float PreferredSize(Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            return _preferredWidth ??= MathF.Ceiling(new TextBlock(Cells, FontSize, float.MaxValue).Width);
        }

        var width = Object.Size.X;
        if (_preferredHeight?.ForWidth != width)
        {
            _preferredHeight = (width, Wrap ? Shrunk(new(width, float.MaxValue)).Height : Break(Cells, FontSize, width).Height);
        }

        return _preferredHeight.Value.Height;
    }

    /// <summary>The line-high box of each inline picture that is shown, in local space.</summary>
    public IReadOnlyList<Rect> SpriteAreas() => [.. Block.Cells.Where(cell => cell.Sprite is not null).Select(cell =>
    {
        var start = CaretAt(cell.Index);
        return start with { Size = new(cell.Advance * DrawnFontSize, start.Height) };
    })];

    /// <summary>The line-high, zero-width box before a character of the text, in local space.</summary>
    internal Rect CaretAt(int index)
    {
        var block = Block;
        var cell = block.Cells.FindIndex(each => each.Index >= index) is >= 0 and var found ? found : block.Cells.Count;
        var row = block.Lines.FindLastIndex(line => line.Start <= cell);
        var (line, height) = (block.Lines[row], block.FontSize * TextBlock.LineHeight);
        var corner = LineCorner(block, row);
        return new(Object.Rect.Min + new Vector2(corner.X + block.WidthOf(line.Start, cell), _blockRoom.Y - corner.Y - height), new(0, height));
    }

    /// <summary>The place in the text that is nearest to a point in local space.</summary>
    internal int IndexAt(Vector2 point)
    {
        var block = Block;
        var fromTop = Object.Rect.Max.Y - point.Y - LineCorner(block, 0).Y;
        var row = Math.Clamp((int)(fromTop / (block.FontSize * TextBlock.LineHeight)), 0, block.Lines.Count - 1);
        var (cell, x) = (block.Lines[row].Start, Object.Rect.Min.X + LineCorner(block, row).X);
        while (cell < block.Lines[row].End && x + (block.Cells[cell].Advance * block.FontSize / 2) < point.X)
        {
            x += block.Cells[cell++].Advance * block.FontSize;
        }

        return cell < block.Cells.Count ? block.Cells[cell].Index : Text.Length;
    }

    protected internal override void Draw(Painter painter)
    {
        var (canvas, area) = (painter.Canvas, painter.Bounds);
        var block = BlockFor(new(area.Width, area.Height));
        var drawnAt = (canvas.TotalMatrix, area.Location);
        if (drawnAt != _lastPlace && ++_places >= PlacesPerBlob)
        {
            ForgetRuns();
        }

        _lastPlace = drawnAt;
        if (!_hasRuns)
        {
            BuildRuns(block);
            _places = 0;
        }

        for (var i = 0; OutlineWidth > 0 && i < _runs.Count; i++)
        {
            canvas.DrawText(_runs[i].Blob, area.Left, area.Top, painter.Stroke(OutlineColor.WithAlpha(OutlineColor.A * Alpha), 2 * OutlineWidth));
        }

        foreach (var (blob, color) in _runs)
        {
            canvas.DrawText(blob, area.Left, area.Top, painter.Fill(color?.WithAlpha(color.Value.A * Alpha) ?? Color));
        }

        foreach (var (sprite, place) in _pictures)
        {
            painter.Draw(sprite, SKRect.Create(place.Location + area.Location, place.Size), Color.White.WithAlpha(Alpha));
        }
    }

    protected override void OnDestroyed() => ForgetRuns();

    private void SetText<T>(ref T storage, T value)
    {
        if (SetLayout(ref storage, value))
        {
            (_cells, _block, _preferredWidth, _preferredHeight) = (null, null, null, null);
        }
    }

    private TextBlock BlockFor(Vector2 room)
    {
        if (_block is null || Vector2.DistanceSquared(room, _blockRoom) > 0.01f)
        {
            ForgetRuns();
            var block = Shrunk(room);
            _isCut = !block.FitsIn(room) && block.Cells.Count > 1;
            (_block, _blockRoom) = (_isCut ? Cut(block, room) : block, room);
        }

        return _block;
    }

    private TextBlock Break(List<TextCell> cells, float fontSize, float width) => new(cells, fontSize, Wrap ? width : float.MaxValue);

    private TextBlock Shrunk(Vector2 room)
    {
        var smallest = Math.Min(MinFontSize ?? FontSize, FontSize);
        var block = Break(Cells, FontSize, room.X);
        while ((block.SplitsWord || !block.FitsIn(room)) && block.FontSize > smallest)
        {
            block = Break(Cells, Math.Max(smallest, MathF.Floor(block.FontSize * 0.95f)), room.X);
        }

        return block;
    }

    private TextBlock Cut(TextBlock whole, Vector2 room)
    {
        var ellipsis = new TextCell(Text.Length, '…', Typeface.GlyphOf('…'), null, null);
        room.Y = Math.Max(room.Y, whole.FontSize);
        if (whole.FitsIn(room))
        {
            return whole;
        }

        var (fits, tooMany) = (0, whole.Cells.Count);
        while (tooMany - fits > 1)
        {
            var middle = (fits + tooMany) / 2;
            (fits, tooMany) = First(middle).FitsIn(room) ? (middle, tooMany) : (fits, middle);
        }

        return First(fits);

        TextBlock First(int count) => Break([.. whole.Cells.Take(count), ellipsis], whole.FontSize, room.X);
    }

    /// <summary>A line's top-left corner, measured right and down from the rectangle's.</summary>
    private Vector2 LineCorner(TextBlock block, int row) => new(
        (_blockRoom.X - block.Lines[row].Width) * Alignment.X,
        ((_blockRoom.Y - block.Height) * (1 - Alignment.Y)) + (row * block.FontSize * TextBlock.LineHeight));

    private void BuildRuns(TextBlock block)
    {
        var size = block.FontSize;
        var placed = new List<(TextCell Cell, SKPoint Origin)>();
        foreach (var (row, line) in block.Lines.Index())
        {
            var pen = LineCorner(block, row);
            for (var i = line.Start; i < line.End; pen.X += block.Cells[i++].Advance * size)
            {
                if (block.Cells[i].Sprite is { } sprite)
                {
                    var box = SKRect.Create(pen.X, pen.Y, block.Cells[i].Advance * size, TextBlock.LineHeight * size);
                    _pictures.Add((sprite, box.AspectFit(new(sprite.Size.X, sprite.Size.Y))));
                }
                else
                {
                    placed.Add((block.Cells[i], new(pen.X, pen.Y + (Baseline * size))));
                }
            }
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(each => (each.Cell.Glyph.Face, each.Cell.Color)))
        {
            using var font = Typeface.Font(run.Key.Face, size);
            builder.AddPositionedRun([.. run.Select(each => each.Cell.Glyph.Id)], font, [.. run.Select(each => each.Origin)]);
            if (builder.Build() is { } blob)
            {
                _runs.Add((blob, run.Key.Color));
            }
        }

        _hasRuns = true;
    }

    private void ForgetRuns()
    {
        _runs.ForEach(run => run.Blob.Dispose());
        _runs.Clear();
        _pictures.Clear();
        _hasRuns = false;
    }
}
