using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The colours of the notice buttons.</summary>
public enum EButtonType
{
    None = 0,
    Rectangle_Blue = 100,
    Rectangle_Gray = 102,
    Rectangle_Green = 103,
    Rectangle_Orange = 104,
    Rectangle_Pink = 105,
    Rectangle_Purple = 106,
    Rectangle_Red = 107,
    Rectangle_Teal = 108,
    Rectangle_Violet = 109,
    Rectangle_Yellow = 110,
}

/// <summary>The notice buttons by colour: each makes a kit button of its colour.</summary>
public class ButtonsSO : DataAsset
{
    private static readonly Dictionary<EButtonType, ButtonStyle> Styles = new()
    {
        [EButtonType.Rectangle_Blue] = UiTheme.Blue,
        [EButtonType.Rectangle_Gray] = UiTheme.Gray,
        [EButtonType.Rectangle_Green] = UiTheme.Green,
        [EButtonType.Rectangle_Orange] = UiTheme.Orange,
        [EButtonType.Rectangle_Pink] = UiTheme.Pink,
        [EButtonType.Rectangle_Purple] = UiTheme.Purple,
        [EButtonType.Rectangle_Red] = UiTheme.Red,
        [EButtonType.Rectangle_Teal] = UiTheme.Teal,
        [EButtonType.Rectangle_Violet] = UiTheme.Violet,
        [EButtonType.Rectangle_Yellow] = UiTheme.Yellow,
    };

    public IReadOnlyDictionary<EButtonType, ButtonStyle> Btns => Styles;

    /// <summary>A button of the colour with the caption under the parent; a colour without a template fails, as a missing entry does.</summary>
    public Button CreateButton(EButtonType buttonType, string content, Transform btnsParent, Action? onClick)
    {
        var button = UiFactory.Button(btnsParent, content, Styles[buttonType], null, new System.Numerics.Vector2(230, UiTheme.ButtonHeight));
        button.GameObject.AddComponent<Zavrin.Engine.UI.Layout.LayoutElement>().PreferredWidth = 230;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }
}
