/*
 * Sets up one podium figure and later makes it celebrate. Init marks, dresses and names the
 * figure, then activates it, so it appears complete; parts that are not set are skipped.
 * RunVictory is a separate call that switches on the animator bool named by triggerAnim.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>One figure of the podium: a dressed character on its step with its name and score, the player's marked.</summary>
public sealed class EndGameTypingRacePlayer : Behaviour
{
    public SimpleSkinPlayer? skin;
    public PlayerAnimation? animator;
    public Text? displayNameText;
    public Text? scoreText;
    public string triggerAnim = PlayerAnimation.OnDanceTriggerBool;
    public GameObject? arrowMine;
    public NamePlate? plate;

    public void Init(string? displayName, int score, List<string>? skinIds, bool isMine)
    {
        arrowMine?.SetActive(isMine);
        skin?.InitSkin(skinIds);
        if (displayNameText is not null)
            displayNameText.Value = Text.Escape(displayName);
        if (scoreText is not null)
            scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        if (plate is not null)
        {
            plate.IsMine = isMine;
            plate.SetName(displayName);
        }
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Nothing here sets the bool back, so it stays on after the call.
    /// </summary>
    public void RunVictory() => animator?.animator?.SetBool(triggerAnim, true);
}
