using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One place of the waiting room: a dressed figure with name and level, the owner's key, or an invite button when free.</summary>
public sealed class ItemUserInfo : Behaviour
{
    public GameObject? figure;
    public SimpleSkinPlayer? simpleSkinPlayer;
    public GameObject? playerInfoOb;
    public Text? txtName;
    public Text? txtLevel;
    public NamePlate? namePlate;
    public GameObject? playerKey;
    /// <summary>The ring under a taken place's figure.</summary>
    public GameObject? vfxSelectChar;
    public Button? btnInviteFriend;
    public Action? actionInviteFriend;
    private string _idPlayer = string.Empty;

    /// <summary>The camera that shows the slot's figure, and the area the invite button is placed in.</summary>
    public Camera? camera;
    public RectTransform? uiRectTransform;

    protected override void Start() => btnInviteFriend?.OnClick.AddListener(OnClickInvited);

    public void SetActionInvited(Action action) => actionInviteFriend = action;

    public void OnClickInvited()
    {
        Debugger.LogDebug("Click");
        actionInviteFriend?.Invoke();
    }

    /// <summary>The slot's invite button and key go under where its figure stands, as the camera shows it on this screen.</summary>
    public void SetPosButtonAdd()
    {
        if (camera is null || figure is null || uiRectTransform is null || GameObject.RectTransform is not { } slot)
            return;
        if (ScreenPoint.OnCanvas(camera, figure.Transform.Position, uiRectTransform) is not { } point)
            return;
        UiFactory.Place(slot, Vector2.Zero, new Vector2(point.X - slot.SizeDelta.X / 2, point.Y), slot.SizeDelta);
    }

    public void InitMine()
    {
        if (MasterManager.DataManager?.UserDataVariable.Value is not { } me)
            return;
        Show(me.Id ?? string.Empty, me.DisplayName, me.Level, me.Equipments);
    }

    public void InitUserInfor(TypingRaceUserInfo data)
    {
        Show(data.playerId, data.displayName, data.level, data.Equipments);
        playerKey?.SetActive(data.playerKey == data.playerId);
    }

    private void Show(string id, string? name, int level, List<string>? equipments)
    {
        _idPlayer = id;
        simpleSkinPlayer?.InitSkin(equipments);
        ShowPlayer(true);
        if (txtName is not null)
            txtName.Value = Text.Escape(name);
        if (txtLevel is not null)
            txtLevel.Value = "Lv " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        namePlate?.SetName(name + " · Lv " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        btnInviteFriend?.GameObject.SetActive(false);
    }

    private void ShowPlayer(bool show)
    {
        figure?.SetActive(show);
        playerInfoOb?.SetActive(show);
        vfxSelectChar?.SetActive(show);
    }

    /// <summary>
    /// True frees the place: no player, the invite button instead. False shows the place's figure again without its
    /// player: the id stays cleared until the next player fills the place.
    /// </summary>
    public void ShowHideButtonInvited(bool show)
    {
        _idPlayer = string.Empty;
        ShowPlayer(!show);
        if (show)
            playerKey?.SetActive(false);
        btnInviteFriend?.GameObject.SetActive(show);
    }

    public void ShowHideKey(bool show) => playerKey?.SetActive(show);

    /// <summary>The player in this place; empty while it is free.</summary>
    public string GetIdPlayer() => _idPlayer;

    public void Hide()
    {
        figure?.SetActive(false);
        GameObject.SetActive(false);
    }

    public void Show() => GameObject.SetActive(true);
}
