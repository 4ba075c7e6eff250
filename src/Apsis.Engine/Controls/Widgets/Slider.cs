using System.Globalization;

namespace Apsis.Engine.Controls;

/// <summary>Chooses a number between two bounds. It may carry its own caption and a read-out above the track.</summary>
public sealed class Slider : Control
{
    private const float KnobRadius = 13, TrackHeight = 7, LaneHeight = 42, CaptionHeight = 30, NaturalWidth = 320;

    /// <summary>A logarithmic track that starts at zero spends its length on this many powers of ten.</summary>
    private const float DecadesFromZero = 3;

    private float min, max = 1, value, readOutValue = float.NaN;
    private Label? readOut;
    private Vector2? lastPoint;

    public Slider() => CatchesPointer = true;

    /// <summary>The value changed, by hand or by code.</summary>
    public event Action<float>? Changed;

    /// <summary>The pointer let go of the slider.</summary>
    public event Action? Released;

    /// <summary>Kept within the bounds. Setting a different value raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>Moving a bound past the value moves the value, with notice.</summary>
    public float Min
    {
        get => min;
        set => SetRange(value, max);
    }

    public float Max
    {
        get => max;
        set => SetRange(min, value);
    }

    public bool WholeNumbers { get; set; }

    /// <summary>Equal lengths of track multiply the value by equal factors.</summary>
    public bool Logarithmic { get; set; }

    public Label? Label { get; internal set; }

    /// <summary>Words the value for the read-out; null leaves the read-out's text to its owner.</summary>
    public Func<float, string>? Format
    {
        get;
        set
        {
            (field, readOutValue) = (value, float.NaN);
            readOut?.Text = "";
            RefreshReadOut();
        }
    } = Brief;

    /// <summary>The label at the right end of the caption line.</summary>
    public Label? ReadOut
    {
        get => readOut;
        internal set => (readOut, Format) = (value, Format);
    }

    /// <summary>The knob's place along the track, 0 to 1.</summary>
    public float Fraction => FractionOf(value);

    public override string? Caption => Label?.Caption;

    protected internal override bool KeepsDrags => true;

    private float Shift => min > 0 ? 0 : (max - min) / MathF.Pow(10, DecadesFromZero) - min;

    /// <summary>A number as every read-out writes it.</summary>
    public static string Brief(float number) => Figure.Of(number);

    public void SetSilently(float number)
    {
        if (!float.IsNaN(number))
            value = MathF.Max(min, MathF.Min(max, WholeNumbers ? MathF.Round(number) : number));
        RefreshReadOut();
    }

    public void SetRange(float lowest, float highest)
    {
        (min, max) = (lowest, highest);
        Value = value;
    }

    public float FractionOf(float number)
    {
        if (max <= min)
            return 0;
        return Maths.Clamp01(Logarithmic
            ? MathF.Log((number + Shift) / (min + Shift)) / MathF.Log((max + Shift) / (min + Shift))
            : (number - min) / (max - min));
    }

    /// <summary>The point of the track at a fraction of its length.</summary>
    public Vector2 PointAt(float fraction) =>
        new(KnobRadius + fraction * (Area.Width - 2 * KnobRadius),
            Label is null ? Area.Height / 2 : Area.Height - LaneHeight / 2);

    protected internal override void OnPointerDrag(Vector2 point)
    {
        // A slider that widens its range when it reaches an end must not run away under a resting pointer.
        if (point == lastPoint)
            return;
        lastPoint = point;
        float fraction = (point.X - KnobRadius) / (Area.Width - 2 * KnobRadius);
        Value = fraction <= 0 ? min
            : fraction >= 1 ? max
            : Logarithmic ? (min + Shift) * MathF.Pow((max + Shift) / (min + Shift), fraction) - Shift
            : min + fraction * (max - min);
    }

    protected internal override void OnPointerUp(bool inside)
    {
        lastPoint = null;
        Released?.Invoke();
    }

    protected override Extent MeasureContent(float room) => new(NaturalWidth, LaneHeight + (Label is null ? 0 : CaptionHeight));

    protected override void Paint(Painter painter)
    {
        var knob = PointAt(Fraction);
        float from = min < 0 && max > 0 ? PointAt(FractionOf(0)).X : 0, top = knob.Y - TrackHeight / 2;
        painter.Fill(new Rect(0, top, Area.Width, TrackHeight), Theme.Track, TrackHeight / 2);
        var filled = new Rect(MathF.Min(from, knob.X), top, MathF.Abs(knob.X - from), TrackHeight);
        painter.Gradient(filled, Theme.Accent.Faded(0.65f), Theme.Accent, true, TrackHeight / 2);
        painter.Disc(knob, KnobRadius + 8 * Glow, Theme.Accent.Faded(0.25f * Glow));
        painter.Disc(knob, KnobRadius, Held ? Theme.Accent : Theme.Text);
    }

    private void RefreshReadOut()
    {
        if (readOut is not null && Format is not null && value != readOutValue)
            readOut.Text = Format(readOutValue = value);
    }
}
