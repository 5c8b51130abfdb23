/*
 * Builds the character-choice screen and wires it in a fixed order. Build lays out the preview and
 * a hidden card with four rows of buttons, made by PartIds and PartButton, and fills the lists
 * that the screen and its view read. A press changes the previewed character, records the id in
 * the screen and shows it among the chosen items. The card is shown only once the buttons are
 * assigned, and the scope starts last because it presses the first button of each row.
 */
using System.Numerics;
using Games.Essentials.SelectCharater;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>
/// The scene of the character-choice screens: the character in four parts on the left, a row of part buttons per
/// body part on the right (each row a single choice), and Continue, which saves the choice as the equipment.
/// </summary>
public static class SelectCharacterScene
{
    public const string Name = "SelectCharacter";

    private static readonly Vector2 PartSize = new(100, 100);

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, _ => Build());

    public static SelectCharacterScreen Build()
    {
        var canvas = UiFactory.Canvas("SelectCharacterCanvas");
        canvas.GameObject.AddComponent<Image>().Color = UiTheme.Cloud;
        var stagePanel = UiFactory.Panel(canvas.Transform, new Vector2(520, 560), UiTheme.Mint, name: "Character");
        FormLayout.At(stagePanel, new Vector2(30, 20), new Vector2(520, 560));
        var view = GameObject.CreateUI("Preview", stagePanel).RectTransform!;
        FormLayout.At(view, new Vector2(20, 16), new Vector2(480, 528));
        var stage = view.GameObject.AddComponent<ItemPreviewStage>();
        var character = stage.Character.GameObject.AddComponent<LoginSelectCharacter>();
        foreach (var part in ShopCommonFuntion.BodyParts)
        {
            // Each body part's renderer gets its own SkinChange, listed in the order of BodyParts.
            // The stage's character must already have its skin, with an entry for the part.
            var renderer = stage.Character.skin!.partChanges.Dictionary[part];
            var change = renderer.GameObject.AddComponent<SkinChange>();
            change.skinnedMeshRenderer = renderer.Renderer;
            character.skinChanges.Add(change);
        }

        var chosen = new ChoicePreviewCells(canvas.Transform, new Vector2(30, 598));

        // Wired while hidden, so the components bind their buttons when it shows.
        var card = UiFactory.Panel(canvas.Transform, new Vector2(680, 560), name: "Parts");
        FormLayout.At(card, new Vector2(570, 20), new Vector2(680, 560));
        card.GameObject.SetActive(false);
        FormLayout.Label(card, TextTerms.Localize("CHOOSE_title"), new Vector2(20, 16), new Vector2(640, 50), UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        var screen = card.GameObject.AddComponent<SelectCharacterScreen>();
        screen.Construct(new SelectCharacterService());
        var selectView = card.GameObject.AddComponent<SelectCharacterView>();
        (string Term, ItemTypeEnum Part)[] rows =
        [
            ("CREATE_tab_head", ItemTypeEnum.HEAD), ("CREATE_tab_upper", ItemTypeEnum.UPPER_BODY),
            ("CREATE_tab_lower", ItemTypeEnum.LOWER_BODY), ("CREATE_tab_foot", ItemTypeEnum.FOOT),
        ];
        // Filled in the order of rows, since groups[0] to groups[3] go to the view as head, shirt,
        // shorts and shoe.
        var groups = new List<GroupButtonView>();
        for (var row = 0; row < rows.Length; row++)
        {
            var group = UiFactory.Group(card, "Group " + rows[row].Part, stretch: false).GameObject.AddComponent<GroupButtonView>();
            FormLayout.Label(card, TextTerms.Localize(rows[row].Term), new Vector2(24, 76 + row * 116), new Vector2(110, PartSize.Y), UiTheme.BodyText, UiTheme.Title, bold: true);
            var ids = PartIds(rows[row].Part, row);
            for (var i = 0; i < ids.Count; i++)
            {
                // Columns are 110 apart: the fifth button (i = 4) starts at 140 + 440 = 580 and
                // ends at 680, the card's full width, so a row has no room for a sixth.
                var button = PartButton(card, ids[i], row, new Vector2(140 + i * (PartSize.X + 10), 76 + row * 116));
                button.btn!.OnClick.AddListener(() =>
                {
                    character.ChangeId(button);
                    screen.LoadItemSkin(button.Id);
                    chosen.Show(button.Id);
                });
                group.btns.Add(button);
                var item = button.GameObject.AddComponent<SelectCharacterItem>();
                item.btnSelect = button.btn;
                item.itemId = button.Id;
                screen.listItem.Add(item);
            }
            groups.Add(group);
        }
        (selectView.groupHead, selectView.groupShirt, selectView.groupShorts, selectView.groupShoe) = (groups[0], groups[1], groups[2], groups[3]);
        var next = FormLayout.Button(canvas.Transform, TextTerms.Localize("CHOOSE_continue"), new Vector2(950, 598), new Vector2(300, 96), UiTheme.Green);
        FormLayout.Caption(next).ResizeTextMaxSize = (int)UiTheme.HeroText;
        screen.btnContinue = next;
        // The screen and the view share this button: the screen's listener sends the choice, the
        // view's only logs.
        selectView.btnConfrim = next;
        // Ids the catalogue lacks are skipped. The record holds one id per body part, so a later
        // press in a row replaces the preset instead of adding to it.
        screen.InitSkin([.. LoginSelectCharacter.PresetIds]);
        foreach (var id in LoginSelectCharacter.PresetIds)
            chosen.Show(id);
        // Showing the card runs OnEnable on the screen and the items, which skip a null button
        // silently: one assigned after this line would get no listener from them.
        card.GameObject.SetActive(true);
        // Invokes the first button's click in each row, so the handlers above also run once for
        // each preset, and that button becomes the disabled one.
        new SelectCharacterLifetimeScope(selectView).Start();
        return screen;
    }

    /// <summary>The part's starter items, the preset first (so each row starts on what the character wears).</summary>
    private static List<string> PartIds(ItemTypeEnum part, int row)
    {
        // The row number indexes PresetIds directly, so the rows in Build must keep the order of
        // the presets.
        var preset = LoginSelectCharacter.PresetIds[row];
        // Without a data manager the row holds the preset alone. The preset is filtered out here
        // because it is put first below and would otherwise appear twice.
        var others = (MasterManager.DataManager?.ItemDataSO.ListItemData ?? [])
            .Where(item => item.IsInitCharacterItem && item.ItemType == part && item.ItemId is not null && item.ItemId != preset)
            .OrderBy(item => item.Index).Select(item => item.ItemId!);
        return [preset, .. others.Take(4)];
    }

    /// <summary>A square button with the item's picture; the chosen one (not pressable) turns green.</summary>
    private static ButtonView PartButton(Transform parent, string itemId, int partIndex, Vector2 topLeft)
    {
        var button = FormLayout.Button(parent, string.Empty, topLeft, PartSize, new ButtonStyle(Color.White, UiTheme.Ink));
        button.Colors = button.Colors with { Disabled = UiTheme.Green.Fill };
        var icon = GameObject.CreateUI("Icon", button.Transform).AddComponent<Image>();
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -3), new Vector2(80, 80));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Color = Color.Clear;
        // The load is not awaited: the button is returned at once, with an icon that starts out
        // transparent.
        ChoicePreviewCells.LoadPicture(icon, itemId).Forget("Outfit icon");
        var view = button.GameObject.AddComponent<ButtonView>();
        view.btn = button;
        view.id = itemId;
        view.index = partIndex;
        return view;
    }
}
