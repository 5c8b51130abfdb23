using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The round portrait of a talk dialog drawn from the NPC's own model: a preview camera framed on its head
/// and shoulders, the model turned a little towards the child. Until the model is loaded (or when the
/// content has none) the portrait keeps the first letter of the name.
/// </summary>
public sealed class NpcPortrait : Behaviour
{
    /// <summary>Where the preview camera looks (the model's neck) and from how far: head and shoulders fill the circle.</summary>
    public const float LookHeight = 1.55f;

    public const float Distance = 2.9f;

    /// <summary>The model faces -Z and the camera looks from +Z: turned round, and a little aside.</summary>
    public const float ModelYaw = 160f;

    private ModelPreview _preview = null!;
    private GameObject? _model;
    private int _request;

    public Image? face;
    public Text? initial;

    /// <summary>The NPC whose model the portrait shows, or last asked for.</summary>
    public string? ShownKey { get; private set; }

    /// <summary>Whether the model is on the portrait (rather than the letter).</summary>
    public bool ShowsModel => _model.IsAlive() && _preview.Enabled;

    /// <summary>Adds the portrait to a dialog's round face, inside its ring.</summary>
    public static NpcPortrait Create(Image face, Text initial)
    {
        var rect = UiFactory.Group(face.Transform, "Model");
        rect.SizeDelta = new Vector2(-10, -10);
        var portrait = rect.GameObject.AddComponent<NpcPortrait>();
        portrait.face = face;
        portrait.initial = initial;
        return portrait;
    }

    protected override void Awake()
    {
        _preview = GameObject.AddComponent<ModelPreview>();
        _preview.Distance = Distance;
        _preview.LookHeight = LookHeight;
        _preview.Enabled = false;
    }

    /// <summary>Shows the model of the NPC under its unique name (its content key); an NPC without a model keeps the letter.</summary>
    public async Task Show(string key)
    {
        if (key == ShownKey && ShowsModel)
            return;
        ShownKey = key;
        var request = ++_request;
        if (_model.IsAlive())
            Destroy(_model);
        _model = null;
        ShowLetter(true);
        var model = await WorldContent.InstantiateAsync(key, _preview.Stage);
        if (model is null)
            return;
        if (request != _request || !this.IsAlive())
        {
            Destroy(model);
            return;
        }
        _model = model;
        model.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, ModelYaw, 0);
        _preview.Show(model);
        ShowLetter(false);
    }

    private void ShowLetter(bool letter)
    {
        _preview.Enabled = !letter;
        if (initial is not null)
            initial.GameObject.SetActive(letter);
        if (face is not null)
            face.Color = letter ? UiTheme.Orange.Fill : UiTheme.Cloud;
    }
}
