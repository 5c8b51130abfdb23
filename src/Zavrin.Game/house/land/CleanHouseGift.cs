using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The gift left where an obstacle was cleared: while the player stands at it a claim button floats over it; a claim
/// opens the box and asks the server for the rewards. A second press while a claim runs does nothing, and a claim the
/// server did not take can be pressed again.
/// </summary>
public sealed class CleanHouseGift : Behaviour
{
    public const string AnimationGiftState = "AnimationGift";
    public const string GiftDefaultState = "GiftDefault";
    private const float OpenSeconds = 2f;

    public MyHouse.TriggerDetectPlayer? baseNPC;
    public Transform? animator;
    public PopupCollectionItemPickUp? claimButton;
    private ObjectOnLandModel? _data;
    private bool isReceived;

    public Func<CleanHouseGift, Task>? OnReceive { get; set; }

    public LandCell Index { get; set; }

    public ObjectOnLandModel? Data => _data;

    public bool IsReceived => isReceived;

    public string State { get; private set; } = GiftDefaultState;

    public static CleanHouseGift Create(Transform parent, Transform canvas)
    {
        var root = new GameObject("Gift", parent);
        var gift = root.AddComponent<CleanHouseGift>();
        gift.animator = LandModels.Gift(root.Transform).Transform;
        var bob = gift.animator.GameObject.AddComponent<EffectIemPickUp>();
        (bob.BobbingAmount, bob.VerticalBobFrequency, bob.RotatingSpeed) = (0.15f, 2f, 45f);
        gift.baseNPC = LandModels.Area(root, new Vector3(0, 0.5f, 0), new Vector3(2f, 1f, 2f), CleanHouseManager.GiftTag);
        var anchor = new GameObject("UI", root.Transform).Transform;
        anchor.LocalPosition = new Vector3(0, 1.4f, 0);
        gift.claimButton = PopupCollectionItemPickUp.CreateOnScreen(canvas, anchor, UiIcon.Gift);
        gift.claimButton.GameObject.SetActive(false);
        return gift;
    }

    protected override void Start()
    {
        if (baseNPC is not null)
        {
            baseNPC.OnPlayerEnterArea = _ => ShowClaim(true);
            baseNPC.OnPlayerExitArea = _ => ShowClaim(false);
            // A gift left where the player stands is within reach at once.
            ShowClaim(baseNPC.PlayerInArea);
        }
        if (claimButton is not null)
            claimButton.OnConfirm = OnClickNPC;
    }

    protected override void OnDestroy()
    {
        if (claimButton.IsAlive())
            Destroy(claimButton!.GameObject);
    }

    private void ShowClaim(bool near)
    {
        if (claimButton is null)
            return;
        claimButton.GameObject.SetActive(near && !isReceived);
        claimButton.UnBuble();
    }

    public void OnClickNPC() => OnReceive?.Invoke(this);

    public void SetData(ObjectOnLandModel data)
    {
        _data = data;
        isReceived = false;
        AnimationDefault();
    }

    /// <summary>Opens the box once; after two seconds of real time <paramref name="onDone"/> claims the rewards.</summary>
    public async Task Receive(Func<Task<bool>> onDone)
    {
        if (isReceived)
            return;
        isReceived = true;
        claimButton?.Buble();
        AnimationGift();
        var opened = new TaskCompletionSource();
        Tweens.DelayedCall(OpenSeconds, opened.SetResult, ignoreTimeScale: true);
        await opened.Task;
        if (IsDestroyed)
            return;
        if (await onDone())
            return;
        // The claim did not go through: the box closes and can be pressed again.
        isReceived = false;
        AnimationDefault();
        if (baseNPC is { PlayerInArea: true })
            ShowClaim(true);
    }

    public void AnimationGift()
    {
        State = AnimationGiftState;
        if (animator is null)
            return;
        animator.KillTweens();
        animator.ScaleTo(new Vector3(1.25f, 0.8f, 1.25f), 0.25f).SetLoops(4, LoopType.Yoyo).SetUpdate(true);
    }

    public void AnimationDefault()
    {
        State = GiftDefaultState;
        if (animator is null)
            return;
        animator.KillTweens();
        animator.LocalScale = Vector3.One;
    }
}
