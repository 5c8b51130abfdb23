/*
 * Shows a short notice of why the run ended, then replaces it with the result popup. ShowNotice
 * picks the text from the remaining lives and the timer, waits for the configured time, and only
 * then shows and fills the result.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.DontFall;

/// <summary>The end notice: it names how the run ended, then gives way to the result popup.</summary>
public class DontFallPopup : Behaviour
{
    public Text? txtNotice;
    public PopupResult? popupResult;
    public ValueAsset<int> levelVariable = new();
    public ValueAsset<int> lifeVariable = new();
    public DontFallConfig config = new();
    public DontFallGameTimer? gameTimer;
    public MiniGameSound? sound;

    /// <summary>The band behind the notice's text, shown and hidden with it.</summary>
    public GameObject? ribbon;

    public void Initialize(MiniGameController controller)
    {
    }

    public void ShowNotice(MiniGameResultResponseDTO data)
    {
        // A result left from an earlier run would otherwise show along with the notice.
        popupResult?.Hide();
        if (txtNotice is not null)
        {
            txtNotice.Value = GetTextNotice();
            txtNotice.GameObject.SetActive(true);
        }
        ribbon?.SetActive(true);
        GameObject.SetActive(true);
        Tweens.DelayedCall(config.TIME_SHOW_NOTICE_GAME, () =>
        {
            // The delayed call can outlive this popup, for instance when the scene is left during
            // the wait.
            if (IsDestroyed)
                return;
            txtNotice?.GameObject.SetActive(false);
            ribbon?.SetActive(false);
            popupResult?.Show();
            popupResult?.SetData(data);
            sound?.PlaySoundSFXFinish();
        }, ignoreTimeScale: true);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        popupResult?.Hide();
    }

    public string GetTextNotice()
    {
        // Lost lives come first, whatever the timer says.
        if (lifeVariable.Value < 1)
            return TextTerms.MINIGAME_game_over;
        // Anything up to 0.5 counts as time run out: 12 gives the end title, 0.3 the time-up text,
        // as does a missing timer. COMMING_SOON replaces both texts but not game over.
        if (gameTimer is { Time: > 0.5f })
            return config.COMMING_SOON ? TextTerms.MINIGAME_flyup_not_enough_question_coming_soon : TextTerms.MINIGAME_popup_end_title;
        return config.COMMING_SOON ? TextTerms.MINIGAME_flyup_not_enough_question_coming_soon : TextTerms.COMMON_timeup;
    }
}
