/*
 * Maps page names to actions that each put one popup on screen with sample data. An entry draws
 * the backdrop, builds the models the popup needs and calls the shared PopupManager, so whatever a
 * popup reads from elsewhere, such as the invite store or the player's gold, has to be filled in
 * before that call. The question and mask pages go on after opening: one may answer the question,
 * the other aims the mask at a button it built itself. Nothing is handed back; the result is what
 * stands on screen.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Model;
using Zavrin.Popups;
using Zavrin.UiKit;

namespace Zavrin.UiGallery;

/// <summary>The feature popups the manager opens for friends, rooms, the land, events and tutorials.</summary>
internal static class EntryPages
{
    /// <summary>
    /// Keys match by exact case, so "Mask" would not find the last entry. Building the table opens
    /// nothing: a popup appears only when its action is invoked, and each invocation makes its
    /// sample models anew.
    /// </summary>
    public static readonly Dictionary<string, Action> All = new(StringComparer.Ordinal)
    {
        ["friend-add"] = () =>
        {
            Pages.Backdrop();
            PopupManager.Instance.ShowConfirmAddFriend(FriendDataVariable.Create(Friend()));
        },
        ["friend-remove"] = () =>
        {
            Pages.Backdrop();
            PopupManager.Instance.ShowConfirmUnFriend(FriendDataVariable.Create(Friend()), () => { });
        },
        ["room-invites"] = () =>
        {
            Pages.Backdrop();
            // The notice takes no arguments, so its invites must already be in the shared store
            // when it opens. The two differ in room, sender and game, and only the first sets
            // NumberQuestion.
            var store = InviteFriendRoomManager.Instance;
            store.AddInvite(new InviteRoomResponse { RoomId = "r1", SenderId = "u2", SenderName = "Minh Anh", GameType = GameType.DerevUde, MaxPlayer = 8, NumberQuestion = 10, RequiredItemNumber = 1 });
            store.AddInvite(new InviteRoomResponse { RoomId = "r2", SenderId = "u3", SenderName = "Bảo Ngọc", GameType = GameType.TypingRace, MaxPlayer = 4, RequiredItemNumber = 1 });
            PopupManager.Instance.ShowPopupNoticeInviteRoom();
        },
        ["select-tools"] = () =>
        {
            Pages.Backdrop();
            var obstacle = new GameObject("Obstacle").AddComponent<ObstaclesItem>();
            obstacle.SetData(new ObjectOnLandModel { ItemId = "rock", LandId = "l1", PositionId = "p1", Status = StatusTask.NONE });
            // The tools cover the cases of exist against require: 3 against 1, 1 against 2, and 0
            // against 3.
            PopupManager.Instance.ShowPopupSelectTools(obstacle,
            [
                new CleaningTool { ItemId = "scissors", name = "Kéo", exist = 3, require = 1, DefaultTime = 45 },
                new CleaningTool { ItemId = "hammer", name = "Búa", exist = 1, require = 2, DefaultTime = 90 },
                new CleaningTool { ItemId = "poleax", name = "Rìu", exist = 0, require = 3, DefaultTime = 7200 },
            ], null);
        },
        ["picked-up"] = () =>
        {
            Pages.Backdrop();
            PopupManager.Instance.ShowPopupCongrationPickUpItem(new ItemPickUpData { ItemId = "wood", Type = PickUpType.Wood, Amount = 3 });
        },
        ["tool-cart"] = () =>
        {
            // The cart counts the player's gold.
            DataAssetLoader.LoadFolder(DataAssetLoader.DefaultFolder);
            MasterManager.DataManager!.UserDataVariable.TotalGold.Value = 500;
            Pages.Backdrop();
            PopupManager.Instance.ShowCartTool(InventoryItemVariable.Create(new InventoryItemModel { ItemId = "hammer", Id = "m-hammer", Name = "Búa", Gold = 40, Amount = 1 }));
        },
        ["exchange-gift"] = () =>
        {
            Pages.Backdrop();
            PopupManager.Instance.ShowPopupSessionalEventExchangeGifts("e1",
                new SessionalRewardDto { ItemId = "teddy", ItemName = "Gấu bông", Quantity = 1, QuantityChange = 50 }, 120, null);
        },
        ["question"] = () => Question(answer: false),
        ["question-answered"] = () => Question(answer: true),
        ["exchange-reward"] = () =>
        {
            Pages.Backdrop();
            PopupManager.Instance.ShowExchangeEventPopupReward(
            [
                new RewardItemModel { RewardType = (int)RewardTypeEnum.ITEM, ItemId = "leaf", Amount = 5 },
                new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 100 },
            ], string.Format(TextTerms.EXCHANGE_event_popup_get_item_text, "5 chiếc lá"));
        },
        ["mask"] = Mask,
    };

    private static UserModel Friend() => new() { UserId = "u2", DisplayName = "Minh Anh", Level = 6 };

    /// <summary>
    /// Builds one question with four answers, the second marked correct, and opens it. With answer
    /// false it stops there and no choice is made; with true it goes on to pick an answer and show
    /// its result.
    /// </summary>
    private static void Question(bool answer)
    {
        Pages.Backdrop();
        var question = new QuestionSessionalEvent
        {
            NumberQuestionInDay = 3,
            MaxQuestionsPerDay = 10,
            QuestionDTO = new LearningQuestionModel
            {
                id = "q1",
                questionTitle = "Chọn đáp án đúng",
                content = "Con vật nào sống dưới nước?",
                answers =
                [
                    new LearningAnswerModel { content = "Con mèo" },
                    new LearningAnswerModel { content = "Con cá", isCorrect = true },
                    new LearningAnswerModel { content = "Con gà" },
                    new LearningAnswerModel { content = "Con chó" },
                ],
            },
        };
        var popup = PopupManager.Instance.SessionalEventShowPopupQuestion(question, "e1", "h1", null, null)!;
        if (!answer)
            return;
        // The same button goes through the click, the popup's selection and the result in turn;
        // index 1 is the second in Answers.
        var chosen = popup.Answers[1];
        chosen.ClickButton();
        popup.Select(chosen);
        chosen.ShowResult();
    }

    // A stand-in screen with three buttons; the mask points at the middle one.
    private static void Mask()
    {
        Pages.Backdrop();
        var canvas = UiFactory.Canvas("Screen", 10);
        // Set when i is 1, which the loop always reaches, so the mask calls below never see the
        // null.
        Button target = null!;
        for (var i = 0; i < 3; i++)
        {
            var b = UiFactory.IconButton(canvas.Transform, new[] { UiIcon.Shop, UiIcon.Friends, UiIcon.Map }[i], UiTheme.ButtonStyles[i], null, 96, caption: new[] { "Cửa hàng", "Bạn bè", "Bản đồ" }[i]);
            // The centres fall at x = -260, 0 and 260, so the second button sits in the middle of
            // the screen's width.
            UiFactory.Place(b.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), new Vector2(-260 + i * 260, 40), new Vector2(96, 96));
            if (i == 1)
                target = b;
        }
        var mask = PopupManager.Instance.GetPopupMasking()!;
        mask.SetZeroAlphaImageBackground();
        mask.SetActiveMasking();
        mask.SetActiveHand();
        mask.SetActiveEffectFocus();
        mask.SetPositionAtTransform(target.Transform);
        mask.Animation_ZoomIn(new Vector3(2.5f, 2.5f, 2.5f), null);
        // Both the mask's position and the tutorial component take target, so a change of button
        // has to reach both.
        mask.GameObject.AddComponent<RaycastButtonTutorial>().Init(target, null, null);
    }
}
