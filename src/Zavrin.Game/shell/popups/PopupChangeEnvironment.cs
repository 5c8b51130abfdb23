/*
 * Builds a developer popup in code and turns a button press into a change of servers. Create lays
 * out the card, four preset buttons and a hidden panel with three address fields. A preset button
 * passes its index and the custom start button its typed text; both routes end in the
 * ChangeEnvironment overload that takes a config. That overload leaves the checking and the
 * switching to EnvironmentSwitch.Apply, and the popup is destroyed only when Apply accepts.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The developer tool that points the game at the development, test, staging or production servers, or at
/// three typed-in addresses. An environment the deployment left unset cannot be chosen.
/// </summary>
public class PopupChangeEnvironment : Behaviour
{
    private static readonly Vector2 CardSize = new(760, 480);

    /// <summary>
    /// A copy of the switch's presets, looked up by position: 0 to 3 belong to the four preset
    /// buttons in the order Create makes them.
    /// </summary>
    public List<EnvironmentConfigSO> environmentConfigs = new();
    /// <summary>
    /// The controls from here to the message text are null until Create assigns them, so a
    /// component added without Create cannot be used.
    /// </summary>
    public Button btnDev = null!;
    public Button btnTest = null!;
    public Button btnStaging = null!;
    public Button btnProduct = null!;
    public Button btnOpenCustom = null!;
    public Button btnStartCustom = null!;
    public GameObject customPanel = null!;
    public InputField ipfApi = null!;
    public InputField ipfMaster = null!;
    public InputField ipfLog = null!;
    private Text txtMessage = null!;

    /// <summary>The message under the buttons (a refused address), empty when there is none.</summary>
    public string Message => txtMessage.Value;

    /// <summary>A popup over everything under <paramref name="parent"/>, with the switch's presets.</summary>
    public static PopupChangeEnvironment Create(Transform parent)
    {
        var root = UiFactory.Canvas(nameof(PopupChangeEnvironment), 1500, parent);
        var popup = root.GameObject.AddComponent<PopupChangeEnvironment>();
        // Must come before the PresetButton calls below, which read this list to decide whether
        // their button can be pressed; with the list still empty, all four would be gray.
        popup.environmentConfigs = EnvironmentSwitch.Presets.ToList();
        UiFactory.ModalBackdrop(root.Transform, popup.Hide);
        var card = UiFactory.Panel(root.Transform, CardSize, name: "Card");
        var title = UiFactory.Group(card, "Title", stretch: false);
        UiFactory.Place(title, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(600, 48));
        UiFactory.Label(title, TextTerms.ENVIRONMENT_title, UiTheme.TitleText, UiTheme.Title, bold: true);
        var current = UiFactory.Group(card, "Current", stretch: false);
        UiFactory.Place(current, new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(680, 34));
        UiFactory.Label(current, TextTerms.Format(TextTerms.ENVIRONMENT_current, EnvironmentSwitch.Current?.EnvName ?? string.Empty), UiTheme.SmallText, UiTheme.InkSoft);
        // A caption goes with a position, not with the preset's EnvName, so the presets have to be
        // configured in this order. Swapping entries 0 and 1 would put the test servers behind the
        // development caption.
        popup.btnDev = popup.PresetButton(card, 0, TextTerms.ENVIRONMENT_dev, UiTheme.Teal, new Vector2(-170, 140));
        popup.btnTest = popup.PresetButton(card, 1, TextTerms.ENVIRONMENT_test, UiTheme.Blue, new Vector2(170, 140));
        popup.btnStaging = popup.PresetButton(card, 2, TextTerms.ENVIRONMENT_staging, UiTheme.Purple, new Vector2(-170, 220));
        popup.btnProduct = popup.PresetButton(card, 3, TextTerms.ENVIRONMENT_product, UiTheme.Green, new Vector2(170, 220));
        popup.btnOpenCustom = UiFactory.Button(card, TextTerms.ENVIRONMENT_custom, UiTheme.Orange, popup.OpenCustom, new Vector2(300, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnOpenCustom.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(300, UiTheme.ButtonHeight));
        popup.BuildCustomPanel(card);
        var message = UiFactory.Group(card, "Message", stretch: false);
        UiFactory.Place(message, new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(680, 34));
        popup.txtMessage = UiFactory.Label(message, string.Empty, UiTheme.SmallText, UiTheme.Red.Fill, bold: true);
        var close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, popup.Hide);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(22, -22), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return popup;
    }

    /// <summary>
    /// Makes the button for one preset slot. A slot beyond the end of the list counts as unset:
    /// with two presets configured, indexes 2 and 3 give gray buttons that cannot be pressed.
    /// </summary>
    private Button PresetButton(RectTransform card, int index, string caption, ButtonStyle style, Vector2 position)
    {
        var preset = index < environmentConfigs.Count ? environmentConfigs[index] : null;
        // Comparing with true also turns a missing preset into false. IsSet only asks for
        // non-empty addresses, so a preset with a plain http address still gets a working button
        // and is refused later by Apply.
        var set = preset?.IsSet == true;
        // The click handler keeps the index, not the preset, so the entry is looked up when the
        // button is pressed, while the caption, color and enabled state stay as they were decided
        // here.
        var button = UiFactory.Button(card, set ? caption : caption + " · " + TextTerms.ENVIRONMENT_unset, set ? style : UiTheme.Gray,
            () => ChangeEnvironment(index), new Vector2(300, UiTheme.ButtonHeight));
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 0), position, new Vector2(300, UiTheme.ButtonHeight));
        button.Interactable = set;
        return button;
    }

    /// <summary>
    /// Fills the fields with the addresses in use, so a developer can change one and keep the other
    /// two. The panel covers the same area as the buttons and therefore starts inactive until
    /// OpenCustom swaps them.
    /// </summary>
    private void BuildCustomPanel(RectTransform card)
    {
        var panel = UiFactory.Group(card, "CustomPanel", stretch: false);
        UiFactory.Place(panel, new Vector2(0.5f, 0), new Vector2(0, 134), new Vector2(680, 256));
        customPanel = panel.GameObject;
        var now = EnvironmentSwitch.Current;
        ipfApi = Field(panel, TextTerms.ENVIRONMENT_core, now?.EndpointAPI, 0);
        ipfMaster = Field(panel, TextTerms.ENVIRONMENT_master, now?.EndpointMaster, 1);
        ipfLog = Field(panel, TextTerms.ENVIRONMENT_log, now?.EndpointActivityLog, 2);
        btnStartCustom = UiFactory.Button(panel, TextTerms.ENVIRONMENT_start, UiTheme.Green, StartCustom, new Vector2(300, UiTheme.ButtonHeight));
        UiFactory.Place(btnStartCustom.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(300, UiTheme.ButtonHeight));
        customPanel.SetActive(false);
    }

    private static InputField Field(RectTransform panel, string label, string? text, int row)
    {
        var caption = UiFactory.Group(panel, "Label " + label, stretch: false);
        // Rows step by 62 for a height of 56, which leaves a gap of 6: rows 0, 1 and 2 start at 0,
        // 62 and 124.
        UiFactory.Place(caption, new Vector2(0, 0), new Vector2(0, row * 62), new Vector2(220, 56));
        UiFactory.Label(caption, label, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        var field = UiFactory.InputField(panel, "https://...", new Vector2(450, 56), ContentType.Standard);
        UiFactory.Place(field.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(0, row * 62), new Vector2(450, 56));
        field.Text = text ?? string.Empty;
        return field;
    }

    /// <summary>Shows the three address fields in place of the buttons.</summary>
    public void OpenCustom()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        customPanel.SetActive(true);
        // Nothing turns these buttons back on in this instance; the presets return when the popup
        // is closed and created again.
        foreach (var button in new[] { btnDev, btnTest, btnStaging, btnProduct, btnOpenCustom })
            button.GameObject.SetActive(false);
    }

    /// <summary>
    /// Trimming keeps spaces around a pasted address out of the base address. A field left empty
    /// fails the https check, so all three must be filled in.
    /// </summary>
    public void StartCustom() => ChangeEnvironment(ipfApi.Text.Trim(), ipfMaster.Text.Trim(), ipfLog.Text.Trim());

    public void ChangeEnvironment(int index)
    {
        // An index outside the list is ignored without a message.
        if (index >= 0 && index < environmentConfigs.Count)
            ChangeEnvironment(environmentConfigs[index]);
    }

    /// <summary>
    /// The typed set is not added to the presets. Once accepted it becomes
    /// EnvironmentSwitch.Current, so the next popup shows its name and fills the fields with it.
    /// </summary>
    public void ChangeEnvironment(string api, string master, string log) => ChangeEnvironment(new EnvironmentConfigSO
    {
        EnvName = EnvironmentSwitch.CustomName,
        EndpointAPI = api,
        EndpointMaster = master,
        EndpointActivityLog = log,
    });

    /// <summary>Uses the environment and closes; a refused one keeps the popup open and says why.</summary>
    public void ChangeEnvironment(EnvironmentConfigSO environment)
    {
        // Apply checks all three addresses before it changes any, so a refusal leaves the game on
        // its present servers. When it returns true, the login is already forgotten and the way
        // back to the login begun.
        if (!EnvironmentSwitch.Apply(environment))
        {
            txtMessage.Value = TextTerms.ENVIRONMENT_not_https;
            return;
        }
        Hide();
    }

    /// <summary>The start-up scene again, alone.</summary>
    public static void ReloadContent() => Zavrin.Engine.Runtime.EngineRuntime.Current.Scenes.LoadScene(SceneNameConfig.CONTENT, LoadSceneMode.Single);

    /// <summary>
    /// The component sits on the canvas root, so this removes the backdrop, the card and any typed
    /// text together.
    /// </summary>
    public void Hide() => Destroy(GameObject);
}
