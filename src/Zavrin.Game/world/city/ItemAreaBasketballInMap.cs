using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>
/// The basketball court of the city: a local player who stays on it for a moment is asked whether to play, and a
/// yes opens the court's scene in place of the city. The question comes once per stay.
/// </summary>
public sealed class ItemAreaBasketballInMap : Behaviour, ITriggerStayHandler, ITriggerExitHandler
{
    public const string SportLocation = "LOCATION_SPORT";

    private float _timeStayPlayer;
    public float _triggerTime = 1;
    private bool _isShowPopup;

    public float TimeStayPlayer => _timeStayPlayer;
    public bool IsShowPopup => _isShowPopup;

    // Only the local player is asked to play.
    protected override void Awake() => TriggerDetectMainPlayer.ListenToMainPlayerOnly(GameObject);

    protected override void Start()
    {
        var sport = MasterManager.DataManager?.LocationDataSO.Data.FirstOrDefault(location => location.uniqueName == SportLocation);
        if (sport?.npcMaps is { Count: > 0 } maps)
            SetPosition(maps[0].GetPosition());
    }

    public void SetPosition(System.Numerics.Vector3 position) => Transform.Position = position;

    public void OnTriggerStay(Collider other) => Stay(other.GetComponentInParent<MainPlayer>(), Engine.Runtime.Time.DeltaTime);

    public void OnTriggerExit(Collider other) => Leave(other.GetComponentInParent<MainPlayer>());

    /// <summary>The local player spent <paramref name="seconds"/> more on the court; past the trigger time the question comes.</summary>
    public void Stay(MainPlayer? player, float seconds)
    {
        if (_isShowPopup || player is not { isMine: true })
            return;
        _timeStayPlayer += seconds;
        if (_timeStayPlayer <= _triggerTime)
            return;
        _isShowPopup = true;
        PopupManager.Instance.ShowNotice(TextTerms.NOTIFICATION, TextTerms.BASKETBALL_popup_join, TextTerms.YES, TextTerms.NO,
            OnConfirmPopupGoToBasketball, null, false);
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.BASKETBALL_POPUP_JOIN);
    }

    /// <summary>The local player left the court: the next stay may ask again.</summary>
    public void Leave(MainPlayer? player)
    {
        if (player is not { isMine: true })
            return;
        _timeStayPlayer = 0;
        _isShowPopup = false;
    }

    public void OnConfirmPopupGoToBasketball()
    {
        SceneGameManager.Instance.LoadSceneContentWithLoading(SceneNameConfig.BASKETBALL + SceneDescription.FileExtension, LoadSceneMode.Single, null, false, false)
            .Forget("Opening the basketball court");
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.BASKETBALL_POPUP_JOIN_YES);
    }
}
