/*
 * Drives PopupManager's NPC dialogs: quest talk, plain lines, tutorial lines and the voice that
 * goes with a line. The constructor gives one NPC a name, a talk key and a voice type and sets the
 * language, because expected texts and the voice file's name depend on them. Each test opens a
 * dialog, presses its buttons through OnClick and lets time pass before it looks at what is left.
 * The number of quest talks added with AddQuestTalk decides the path: none fails the check, one
 * plays at once, and two bring up a question first.
 */
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.World;

namespace Zavrin.Game.Tests.Ui;

public sealed class NpcDialogTests : WorldTest
{
    private const ENPCType Tho = ENPCType.NPC_6_THO;

    private static PopupManager Popups => PopupManager.Instance;

    public NpcDialogTests()
    {
        var detail = Detail(Tho);
        detail.npcName = "Thầy Thọ";
        detail.ContentDialogKeys = ["NPC_6_THO_TALK_1"];
        detail.voiceType = NPCInfo.VoiceTypeEnum.OLD_MAN;
        MasterManager.SettingGeneralSO!.SetDefaultSettings();
        MasterManager.SettingGeneralSO.SetLanguageSO("vi");
    }

    /// <summary>
    /// The lookup's result is not tested, so a type missing from the data comes back as null and
    /// the constructor throws on its first assignment.
    /// </summary>
    private static NPCDetailSO Detail(ENPCType type)
    {
        Data.NpcDetailsSO.TryGetValue(type, out var detail);
        return detail!;
    }

    /// <summary>
    /// Dialogs already marked for destruction can still be found until the frame ends, so they are
    /// left out and a replaced dialog doesn't count as shown.
    /// </summary>
    private static List<PopupDialog> Dialogs() =>
        EngineObject.FindObjectsByType<PopupDialog>().Where(d => !d.GameObject.IsPendingDestroy).ToList();

    /// <summary>
    /// Keeps the order of Buttons, so the expected captions also tell which index a test presses.
    /// </summary>
    private static string[] Captions(PopupDialog dialog) =>
        dialog.Buttons.Select(b => b.GameObject.GetComponentInChildren<Text>()!.Value).ToArray();

    /// <summary>
    /// Each call adds a talk of its own, even for the same NPC and function type, and the lines
    /// become the pages of that talk.
    /// </summary>
    private static void AddQuestTalk(params string[] lines) =>
        Data.NpcTalkQuestsSO.SetTalk(new NPCTalkQuestActionMetadata { Type = Tho, ContentDialogKeys = [.. lines], FunctionType = NPCFunctionType.Learning },
            new MainQuestResponse { currentStep = new QuestStepResponse { action = ActionQuestType2.OPEN_SCREEN } });

    [Fact]
    public void An_npc_with_two_quests_asks_first_then_close_says_its_own_line_and_continue_lists_the_quests()
    {
        AddQuestTalk("QUEST_A_1");
        AddQuestTalk("QUEST_B_1");

        Popups.ShowPopupDialog(Tho, null, checkHasQuest: true);
        Steps(1.5f);
        var question = Assert.Single(Dialogs());
        Assert.Equal(Utils.GetLocalize(PopupManager.ConfirmContinueQuestTerm), question.txtDialog!.Value);
        Assert.Equal([TextTerms.COMMON_button_close, TextTerms.COMMON_dialog_button_continue], Captions(question));

        // Button 0 is close: it declines the quests, and the NPC says the talk key given in the
        // constructor instead.
        question.Buttons[0].OnClick.Invoke();
        Steps(1.5f);
        var line = Assert.Single(Dialogs());
        Assert.Equal(Utils.GetLocalize("NPC_6_THO_TALK_1"), line.txtDialog!.Value);
        Assert.Equal("Thầy Thọ", line.txtName!.Value);

        Popups.ShowPopupDialog(Tho, null, checkHasQuest: true);
        // No frame has passed since the question replaced the NPC's line, so this relies on
        // Dialogs leaving out the dialog on its way out.
        Dialogs()[0].Buttons[1].OnClick.Invoke();
        Steps(0.5f);
        var list = Popups.popupNPCQuests.Cache!;
        // AddQuestTalk passes a MainQuestResponse, so both talks land in the main rows and the
        // daily rows stay empty.
        Assert.Equal(2, list.MainRows.Count);
        Assert.Empty(list.DailyRows);
        Assert.Empty(Dialogs());
    }

    [Fact]
    public void An_npc_with_one_quest_plays_its_talk_at_once_and_its_end_moves_the_open_quest_step_on()
    {
        var steps = 0;
        Provide<IQuestStepTrigger>(new FakeQuestSteps(() =>
        {
            steps++;
            return Task.CompletedTask;
        }));
        // Both fakes return finished tasks, so the end of the talk has nothing to wait for. Only
        // the step trigger counts its calls.
        Provide<IFunctionCommonService>(new FakeFunctions(_ => Task.CompletedTask));
        AddQuestTalk("QUEST_A_1", "QUEST_A_2");

        Assert.True(Popups.CheckNPCHasQuestAndShow(Tho, null));
        Steps(1.5f);
        var talk = Assert.Single(Dialogs());
        Assert.Equal("QUEST_A_1", talk.txtDialog!.Value);
        // One dialog carries the whole talk: this press turns to the second line in the same
        // object, and only the press on the last line closes it and moves the quest step on.
        talk.Buttons[0].OnClick.Invoke();
        Steps(1.5f);
        Assert.Equal("QUEST_A_2", talk.txtDialog.Value);
        talk.Buttons[0].OnClick.Invoke();
        Steps(0.5f);

        Assert.Equal(1, steps);
        Assert.Empty(Dialogs());
    }

    [Fact]
    public void An_npc_without_quest_talk_fails_the_quest_check_and_shows_nothing()
    {
        Assert.False(Popups.CheckNPCHasQuestAndShow(Tho, null));
        Host.Step();
        Assert.Empty(Dialogs());
    }

    [Theory]
    [InlineData(false, "", "", new[] { "continue" })]
    [InlineData(true, "", "", new[] { "close", "continue" })]
    [InlineData(true, "Đổi quà", "Không", new[] { "Không", "Đổi quà" })]
    public void The_dialog_has_one_green_button_without_an_action_and_red_then_green_with_one(bool withAction, string confirm, string close, string[] captions)
    {
        var (joined, closed) = (0, 0);
        var dialog = Popups.ShowPopupDialog(null, "Xin chào", "Cô Lan", withAction ? () => joined++ : null, () => closed++, confirm, close)!;

        // The words continue and close in the test data stand for the default terms, which appear
        // when an empty caption is passed. Other captions must show exactly as given.
        var expected = captions.Select(c => c switch
        {
            "continue" => TextTerms.COMMON_dialog_button_continue,
            "close" => TextTerms.COMMON_button_close,
            _ => c,
        });
        Assert.Equal(expected, Captions(dialog));
        dialog.Buttons[0].OnClick.Invoke();
        Steps(0.5f);

        // With an action, button 0 is close and only the close callback runs. Without one, it is
        // the lone continue button, which takes the dialog away and runs no callback.
        Assert.Equal((0, withAction ? 1 : 0), (joined, closed));
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_new_dialog_replaces_the_shown_one_and_hiding_takes_the_whole_dialog_away()
    {
        var first = Popups.ShowPopupDialog(null, "một", "A", null, null, null, null)!;
        var second = Popups.ShowPopupDialog(null, "hai", "B", null, null, null, null)!;
        Host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, Assert.Single(Dialogs()));

        Popups.HidePopupDialog();
        Steps(0.5f);
        Assert.Empty(Dialogs());
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_line_without_a_recorded_clip_speaks_its_stored_voice_and_stays_silent_without_one(bool stored, bool speaks)
    {
        if (stored)
        {
            var clip = AudioClip.Create("voice", 22050, 1, 22050);
            // The file name joins the talk key, voice type and language from the constructor, so
            // changing one of them there means the stored voice is no longer found.
            Directory.CreateDirectory(ZRNTextToSpeech.VoiceCache.Folder);
            File.WriteAllBytes(ZRNTextToSpeech.VoiceCache.PathOf("NPC_6_THO_TALK_1_OLD_MAN_vi", ".wav"), clip.ToWav());
            // Voices are ready once the configuration has come.
            ZRNTextToSpeech.Instance.Setup();
        }
        var sound = SoundManager.Instance;

        Popups.ShowPopupDialog(Tho, null, checkHasQuest: false);
        // A stored voice is read off the frame loop; without one, the line is silent within the frames it would have started in.
        if (speaks)
            FramesUntil(() => sound.VoiceSource.IsPlaying, "the stored voice");
        else
            Host.Step(20);

        Assert.Equal(speaks, sound.VoiceSource.IsPlaying);
        // Whether or not a voice was found, no loading process may be left under the voice's key.
        Assert.False(Popups.IsLoading(ZRNTextToSpeech.LoadingKey));
    }

    [Fact]
    public void A_tutorial_line_is_picked_by_its_number_and_closing_runs_the_close_action_once()
    {
        var guide = new NPCDetailSO { Type = ENPCType.NPC_2_PRINCIPAL, ContentDialogKeys = ["LINE_0", "LINE_1", "LINE_2"] };
        Data.NpcNewbieDetailsSO.Create(guide);
        var closed = 0;

        // The last argument is an index counted from zero, so 2 picks LINE_2, the third key.
        Popups.ShowNewbieDialog(ENPCType.NPC_2_PRINCIPAL, null, () => closed++, 2);
        Steps(0.5f);
        var dialog = Popups.popupDialogNewbie.Cache!;
        Assert.Equal("LINE_2", dialog.txtDialog!.Value);
        Assert.Equal(Utils.GetLocalize("NPC_2_PRINCIPAL_NAME"), dialog.txtName!.Value);
        dialog.Close();
        // Comes before a frame has passed, so the count of 1 shows that the dialog itself keeps
        // the close action from running twice.
        dialog.Close();
        Steps(0.5f);

        Assert.Equal(1, closed);
        Assert.True(dialog.IsDestroyed);
    }
}
