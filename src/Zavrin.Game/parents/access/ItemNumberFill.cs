/*
 * Draws one PIN cell and holds its digit, keeping the real text and a "*" mask in two labels of
 * which one is visible at a time. ItemFillController writes, clears and reads the cells in row
 * order and switches masking, marker and error for them. These states are independent: clearing a
 * digit changes neither the mask setting nor the marker nor the red background, so the caller
 * resets each one itself.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>What a key of a PIN keypad does.</summary>
public enum TypeInput
{
    /// <summary>
    /// The value of an unset field; the keypad's switch has no case for it, so such a key only
    /// plays the sound.
    /// </summary>
    None = 0,
    Number = 1,
    Delete = 2,
    Refresh = 3,
}

/// <summary>One digit cell of a PIN row: the digit or its mask, the marker of the next cell, and the error background.</summary>
public sealed class ItemNumberFill : Behaviour
{
    public Text txtContent = null!;
    public Text txtEncode = null!;
    public GameObject anim = null!;
    public Image imgWrong = null!;

    /// <summary>
    /// The marker scales with the cell: a size of 84 gives a bar 42 wide and 8 high, placed 12
    /// above the bottom edge. A new cell starts empty, masked and unmarked.
    /// </summary>
    public static ItemNumberFill Build(Transform parent, float size)
    {
        var go = GameObject.CreateUI("Cell", parent);
        go.RectTransform!.SizeDelta = new Vector2(size, size);
        var cell = go.AddComponent<ItemNumberFill>();
        var field = UiFactory.Sliced(go.Transform, "Field", UiSprites.Field, Color.White);
        field.RectTransform.StretchToParent();
        cell.imgWrong = UiFactory.Sliced(go.Transform, "Wrong", UiSprites.Field, UiTheme.Red.Fill.WithAlpha(0.35f));
        cell.imgWrong.RectTransform.StretchToParent();
        cell.imgWrong.GameObject.SetActive(false);
        var marker = UiFactory.Sliced(go.Transform, "Marker", UiSprites.Pill, UiTheme.Blue.Fill);
        UiFactory.Place(marker.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(size * 0.5f, 8));
        cell.anim = marker.GameObject;
        cell.txtContent = UiFactory.Label(go.Transform, string.Empty, UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        cell.txtEncode = UiFactory.Label(go.Transform, string.Empty, UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        cell.ShowHidePass(false);
        cell.ShowHideAnim(false);
        return cell;
    }

    /// <summary>
    /// Fills both labels at once, so switching the mask later needs no rewrite of the text.
    /// </summary>
    public void SetContent(string value)
    {
        txtContent.Value = value;
        txtEncode.Value = "*";
    }

    public void ResetContent()
    {
        txtContent.Value = string.Empty;
        txtEncode.Value = string.Empty;
    }

    /// <summary>
    /// Returns the real digit even while the mask is showing, and an empty string for an unfilled
    /// cell, which would shorten the joined PIN.
    /// </summary>
    public string GetContent() => txtContent.Value;

    /// <summary>
    /// True reveals the digit, false shows the star; the two labels are switched in opposite
    /// directions, so they do not overlap.
    /// </summary>
    public void ShowHidePass(bool isShow)
    {
        txtContent.GameObject.SetActive(isShow);
        txtEncode.GameObject.SetActive(!isShow);
    }

    public void ShowHideAnim(bool isShow) => anim.SetActive(isShow);

    public void ShowBackGroundError(bool isShow) => imgWrong.GameObject.SetActive(isShow);
}
