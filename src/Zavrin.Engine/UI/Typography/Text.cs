using System.Numerics;
using System.Text;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Typography;

/// <summary>
/// A text in its rectangle. The text is kept NFC-normalised so Vietnamese letters use their
/// precomposed glyphs. Layout is cached until the text, its look, the rectangle size or the font
/// metrics change. Reports its preferred size to layouts: the unwrapped width, and the height when
/// wrapped at the current width.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private Font? _font;
    private float _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _bestFit;
    private int _bestFitMin = 10;
    private int _bestFitMax = 40;
    private float _resolvedSize;

    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private readonly List<TextRun> _runs = new();
    private string _plain = string.Empty;
    private int _version = 1;
    private int _layoutVersion;
    private Vector2 _layoutSize;
    private IFontMetrics? _layoutMetrics;
    private int _parsedVersion;

    /// <summary>
    /// The one way to put outside text (names, chat, profile texts) into a rich text: it then shows as
    /// typed and cannot restyle or cover the screen.
    /// </summary>
    public static string Escape(string? text) => Typography.RichText.Escape(text);

    /// <summary>The text; rich-text tags apply when <see cref="RichText"/> is on.</summary>
    public string Value
    {
        get => _text;
        set
        {
            var normalized = string.IsNullOrEmpty(value) ? string.Empty : value.Normalize(NormalizationForm.FormC);
            if (normalized == _text)
                return;
            _text = normalized;
            Changed();
        }
    }

    /// <summary>Null means <see cref="Typography.Font.Default"/>.</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            if (_font == value)
                return;
            _font = value;
            Changed();
        }
    }

    /// <summary>The font used: the set one, else the default.</summary>
    public Font EffectiveFont => _font ?? Font.Default;

    /// <summary>The font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The font size must be positive.");
            if (_fontSize == value)
                return;
            _fontSize = value;
            Changed();
        }
    }

    /// <summary>Bold, italic or both.</summary>
    public FontStyle FontStyle { get => _fontStyle; set => Set(ref _fontStyle, value); }

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Whether long lines wrap or run past the rectangle.</summary>
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }

    /// <summary>Whether lines below the rectangle are cut or shown.</summary>
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Picks the largest whole size from <see cref="ResizeTextMinSize"/> to <see cref="ResizeTextMaxSize"/> at which the text fits its rectangle.</summary>
    public bool ResizeTextForBestFit { get => _bestFit; set => Set(ref _bestFit, value); }

    /// <summary>The smallest size best fit may pick.</summary>
    public int ResizeTextMinSize { get => _bestFitMin; set => Set(ref _bestFitMin, Math.Max(1, value)); }

    /// <summary>The largest size best fit may pick.</summary>
    public int ResizeTextMaxSize { get => _bestFitMax; set => Set(ref _bestFitMax, Math.Max(1, value)); }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best fit's choice.</summary>
    public float ResolvedFontSize
    {
        get
        {
            _ = Layout;
            return _resolvedSize;
        }
    }

    /// <summary>When set, &lt;b&gt;, &lt;i&gt;, &lt;color&gt; and &lt;size&gt; tags style the text instead of showing.</summary>
    public bool RichText { get => _richText; set => Set(ref _richText, value); }

    /// <summary>The colour of the ring drawn around each letter; seen only with an <see cref="OutlineWidth"/> above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's thickness in pixels at the label's scale; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The text without tags, as laid out.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return _plain;
        }
    }

    /// <summary>The styled runs of the text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Parse();
            return _runs;
        }
    }

    /// <summary>Set while an input field edits this text, so the renderer draws its caret and selection.</summary>
    internal InputField? EditedBy { get; set; }

    /// <summary>The renderer's letters of the last layout it drew, kept while nothing they depend on changes.</summary>
    internal Rendering.GlyphRun? Run { get; set; }

    /// <summary>How far a single-line field has scrolled its text left to keep the caret in view.</summary>
    internal float ScrollX { get; set; }

    /// <summary>The layout for the current rectangle, rebuilt only when something it depends on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            var metrics = EventSystem.Current.FontMetrics;
            var size = RectTransform.Size;
            if (_layoutVersion != _version || _layoutSize != size || _layoutMetrics != metrics)
            {
                Parse();
                _resolvedSize = _bestFit ? BestFitSize(metrics, size) : _fontSize;
                _layout.Build(_plain, _runs, Settings(_horizontalOverflow, _verticalOverflow) with { FontSize = _resolvedSize }, metrics, size);
                _layoutVersion = _version;
                _layoutSize = size;
                _layoutMetrics = metrics;
            }
            return _layout;
        }
    }

    /// <summary>The width of the text laid out on one line (its longest line when it has several).</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            _measure.Build(_plain, _runs, Settings(HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow), EventSystem.Current.FontMetrics, new Vector2(float.MaxValue, float.MaxValue));
            return _measure.ContentSize.X;
        }
    }

    /// <summary>The height of the text laid out in its rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            Parse();
            var width = RectTransform.Size.X;
            _measure.Build(_plain, _runs, Settings(_horizontalOverflow, VerticalWrapMode.Overflow), EventSystem.Current.FontMetrics, new Vector2(width, float.MaxValue));
            return _measure.ContentSize.Y;
        }
    }

    /// <inheritdoc/>
    public float MinWidth => 0;

    /// <inheritdoc/>
    public float MinHeight => 0;

    /// <inheritdoc/>
    public float FlexibleWidth => -1;

    /// <inheritdoc/>
    public float FlexibleHeight => -1;

    /// <inheritdoc/>
    public int LayoutPriority => 0;

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical()
    {
    }

    // Binary search: fitting only gets easier as the size shrinks.
    private float BestFitSize(IFontMetrics metrics, Vector2 rectSize)
    {
        int low = Math.Min(_bestFitMin, _bestFitMax), high = Math.Max(_bestFitMin, _bestFitMax), best = low;
        var settings = Settings(_horizontalOverflow, VerticalWrapMode.Overflow);
        while (low <= high)
        {
            var mid = (low + high) / 2;
            _measure.Build(_plain, _runs, settings with { FontSize = mid }, metrics, rectSize);
            var content = _measure.ContentSize;
            if (content.Y <= rectSize.Y + 0.01f && content.X <= rectSize.X + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private TextSettings Settings(HorizontalWrapMode horizontal, VerticalWrapMode vertical) =>
        new(EffectiveFont, _fontSize, _fontStyle, _alignment, horizontal, vertical, _lineSpacing);

    private void Parse()
    {
        if (_parsedVersion == _version)
            return;
        if (_richText && _text.Contains('<'))
        {
            _plain = Typography.RichText.Parse(_text, _runs);
        }
        else
        {
            _plain = _text;
            _runs.Clear();
            _runs.Add(new TextRun(0, _text.Length, FontStyle.Normal, null, null));
        }
        _parsedVersion = _version;
    }

    // Labels are often given their look every frame; only a real change lays the text out again.
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        _version++;
        if (GameObject.RectTransform is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        Changed();
    }
}
