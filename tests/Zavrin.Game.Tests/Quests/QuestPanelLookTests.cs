/*
 * Builds the quest panel's lines and the quest screen straight from hand-made quest responses and
 * checks the texts, heights, colours and states they end up with. The line tests go through two
 * helpers, one making an empty entry and one a main quest with chosen counts, and then read the
 * entry's labels. The screen tests build the whole quest screen, feed its daily page or switch its
 * tabs, and read the resulting rows and buttons. Where a size or position is measured, frames are
 * stepped first, because layout and animation must have run before the numbers mean anything.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Quests;

/// <summary>What the quest panel's lines and the quest screen's tabs tell a child at a glance.</summary>
public sealed class QuestPanelLookTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the master data is loaded afresh before
    /// every one.
    /// </summary>
    public QuestPanelLookTests() => LoadMaster();

    /// <summary>
    /// Each call puts its entry under a canvas and list of its own, so several lines in one test
    /// never share a parent or push each other about.
    /// </summary>
    private static QuestMiniItem Line()
    {
        var list = GameObject.CreateUI("Entries", UiFactory.Canvas("Hud").Transform).RectTransform!;
        return QuestMiniItem.Build(list, 0);
    }

    /// <summary>
    /// Makes a fresh main quest in progress whose names are fixed and only the counts vary. Callers
    /// may alter the returned quest without touching another one.
    /// </summary>
    private static MainQuestItemVariable Quest(int stepCount, int stepIndex, int current, int target) => new()
    {
        Value = new MainQuestResponse
        {
            id = "q", name = "Chào thầy Hùng", status = UserQuestStatus2.INPROGRESS, stepCount = stepCount,
            currentStep = new QuestStepResponse { questStepIndex = stepIndex, name = "Nói chuyện với thầy Hùng", currentValue = current, targetValue = target },
        },
    };

    /// <summary>
    /// In the last case the quest is at step 2 of 3 with 0 of 4 done: the name line must hold the
    /// step wording for 2 and 3, and the content line must end in "0/4".
    /// </summary>
    [Theory]
    // One step: its progress is the only count, so "(1/1)" never stands over "0/1".
    [InlineData(1, 1, 0, 1, false)]
    [InlineData(1, 1, 1, 1, false)]
    // Several steps: the name line says which step, in words, and the content line counts that step's progress.
    [InlineData(3, 2, 0, 4, true)]
    public void A_main_quest_line_shows_one_progress_count_and_names_the_step_only_among_several(int steps, int index, int current, int target, bool stepShown)
    {
        var line = Line();
        line.InitUIMainQuestMini(Quest(steps, index, current, target));

        var name = line.txtName!.Value;
        Assert.Equal(stepShown, name.Contains(QuestTerms.Step(index, steps), StringComparison.Ordinal));
        // Checked in every case, so the bare "(2/3)" form is ruled out even where the step is
        // named in words.
        Assert.DoesNotContain("(" + index + "/" + steps + ")", name, StringComparison.Ordinal);
        Assert.Equal("Nói chuyện với thầy Hùng: " + current + "/" + target, line.txtContent!.Value);
    }

    [Fact]
    public void An_entry_takes_the_height_of_its_lines_and_a_step_that_says_nothing_more_leaves_it_one_line_tall()
    {
        var list = GameObject.CreateUI("Entries", UiFactory.Canvas("Hud").Transform).RectTransform!;
        // With control and expansion off on both axes the group only places the entries, so the
        // heights measured below are the ones the entries gave themselves.
        var stack = list.GameObject.AddComponent<Zavrin.Engine.UI.Layout.VerticalLayoutGroup>();
        (stack.ChildControlWidth, stack.ChildControlHeight, stack.ChildForceExpandWidth, stack.ChildForceExpandHeight) = (false, false, false, false);
        var (two, one) = (QuestMiniItem.Build(list, 0), QuestMiniItem.Build(list, 68));
        two.InitUIMainQuestMini(Quest(1, 1, 0, 1));
        var bare = Quest(1, 1, 0, 1);
        // Only the second quest loses its step name, which leaves its entry nothing but the name
        // line to show.
        bare.Value!.currentStep!.name = null;
        one.InitUIMainQuestMini(bare);
        // Sizes and positions settle while frames run, so nothing is measured before this.
        Host.Step(3);

        float Height(QuestMiniItem entry) => entry.GameObject.RectTransform!.Size.Y;
        // The expected height is the text block plus both margins, compared to one decimal place.
        Assert.Equal(two.content!.Size.Y + QuestMiniItem.Top + QuestMiniItem.Bottom, Height(two), 1);
        Assert.Equal(28 + QuestMiniItem.Top + QuestMiniItem.Bottom, Height(one), 1);
        Assert.True(Height(two) > Height(one) + 20, $"{Height(two)} over {Height(one)}");
        // The lines stay inside their entry, and the second entry starts below the first.
        var frame = two.GameObject.RectTransform!.WorldRect;
        Assert.True(frame.Contains(two.txtContent!.RectTransform.WorldRect.Center));
        // Y grows downwards here: the second entry's top edge may not lie above the first one's
        // bottom edge, give or take half a unit.
        Assert.True(one.GameObject.RectTransform!.WorldRect.Y >= frame.YMax - 0.5f);
    }

    [Fact]
    public void The_panels_lines_colour_their_label_the_quests_name_and_its_counter()
    {
        var main = Line();
        main.InitUIMainQuestMini(Quest(3, 2, 0, 4));
        // The bracket after a main quest's name holds the step, 2 of 3, and not the step's own 0
        // of 4.
        Assert.Equal("<color=#03EDFE>[" + TextTerms.Main + "]</color> <color=#F8D313>Chào thầy Hùng</color> <color=#FA6D1D>(" + QuestTerms.Step(2, 3) + ")</color>",
            main.txtName!.Value);
        // A step with nothing to count names the quest plainly.
        var plain = Line();
        // A target of 0 leaves nothing to count, so both the counter and the name's colour are
        // expected to be missing.
        plain.InitUIMainQuestMini(Quest(1, 1, 0, 0));
        Assert.Equal("<color=#03EDFE>[" + TextTerms.Main + "]</color> Chào thầy Hùng", plain.txtName!.Value);

        var daily = Line();
        // Unlike the main line, the daily line's bracket counts the step's progress: 1 of 3 gives
        // "(1/3)".
        daily.InitUIDailyQuestMini(DailyQuestItemVariable.Create(new DailyQuestResponse
        {
            id = "d", name = "Bạn <b>", status = UserQuestStatus2.INPROGRESS,
            currentStep = new QuestStepResponse { description = "Tặng quà", currentValue = 1, targetValue = 3 },
        }));
        // The world's name shows its brackets as typed, inside the name's colour.
        Assert.Equal("<color=#AEED28>[" + TextTerms.DAILY + "]</color> <color=#F8D313>" + Zavrin.Engine.UI.Typography.Text.Escape("Bạn <b>") + "</color> <color=#77FF25>(1/3)</color>",
            daily.txtName!.Value);
        // The plain text loses the colour tags but keeps the typed "<b>", which proves the name
        // was not taken for markup.
        Assert.Equal("[" + TextTerms.DAILY + "] Bạn <b> (1/3)", daily.txtName.PlainText);
    }

    /// <summary>
    /// The bar's value is current over target, so 2 of 5 stands at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, 0f)]
    [InlineData(2, 5, true, 0.4f)]
    [InlineData(5, 5, true, 1f)]
    public void A_daily_rows_bar_stands_at_its_steps_progress_and_shows_no_fill_before_any(int current, int target, bool filled, float value)
    {
        var screen = QuestUIScreen.Build();
        var daily = new DailyQuestVariables();
        daily.DailyQuestItemVariables.Add(DailyQuestItemVariable.Create(new DailyQuestResponse
        {
            id = "d", name = "Chơi mỗi ngày", status = UserQuestStatus2.INPROGRESS,
            currentStep = new QuestStepResponse { currentValue = current, targetValue = target },
        }));
        screen.DailyQuestSceen!.InitUI(daily);

        // Inactive objects are searched too, because no tab has been opened here; Single also
        // proves that one quest makes exactly one row.
        var row = screen.DailyQuestSceen.GetComponentsInChildren<DailyQuestItem>(includeInactive: true).Single();
        Assert.Equal(current + "/" + target, row.txtSlider!.Value);
        Assert.Equal(filled, row.sliderFill!.GameObject.ActiveSelf);
        // At zero progress the hidden fill is the whole check, and the bar's value is not
        // compared.
        if (filled)
            Assert.Equal(value, row.slider!.Value, 3);
    }

    [Fact]
    public void The_open_tab_reads_chosen_at_full_colour_while_it_takes_no_second_press()
    {
        var screen = QuestUIScreen.Build();
        screen.ShowPanelDailyQuest();

        var tabs = new[] { screen.tabButtonMainQuest!, screen.tabButtonDailyQuest!, screen.tabButtonDailyCheckin! };
        // The order is main, daily, check-in; the open tab is the one that cannot be pressed.
        Assert.Equal([true, false, true], tabs.Select(t => t.Interactable));
        var open = screen.tabButtonDailyQuest!;
        Assert.Equal(UiTheme.Orange.Fill, open.GetComponent<Image>()!.Color);
        // A white tint leaves colours as they are, so the disabled button must not look dimmed.
        Assert.Equal(Color.White, open.GetComponent<Image>()!.TintColor);
        Assert.All(open.FadedWhenDisabled, g => Assert.Equal(Color.White, g.TintColor));
        Assert.All(open.GameObject.GetComponentsInChildren<Text>(), t => Assert.Equal(Color.White, t.TintColor));

        screen.ShowPanelMainQuest();
        Assert.Equal([false, true, true], tabs.Select(t => t.Interactable));
        // The variable still holds the daily tab, which is closed by now and must have gone back
        // to blue.
        Assert.Equal(UiTheme.Blue.Fill, open.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_daily_rows_reward_amounts_read_as_large_as_its_own_text_lines()
    {
        var screen = QuestUIScreen.Build();
        var daily = new DailyQuestVariables();
        daily.DailyQuestItemVariables.Add(DailyQuestItemVariable.Create(new DailyQuestResponse
        {
            id = "d", name = "Học mỗi ngày", status = UserQuestStatus2.INPROGRESS, stepCount = 1,
            reward = [new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 100 }, new RewardItemModel { RewardType = (int)RewardTypeEnum.EXP, Amount = 40 }],
            currentStep = new QuestStepResponse { questStepIndex = 1, description = "Mở khu học tập.", currentValue = 0, targetValue = 2 },
        }));
        Host.Step(2);
        screen.ShowPanelDailyQuest();
        screen.DailyQuestSceen!.InitUI(daily);
        // The cards grow in: their size is read once they stand still.
        Host.Step(90);

        var row = screen.DailyQuestSceen.Rows.Single();
        // Font size alone would mislead if a parent scales the text, so it is multiplied by the
        // vertical world scale.
        static float Drawn(Text text) => text.FontSize * text.Transform.LossyScale.Y;
        var smallest = Math.Min(Drawn(row.txtName!), Drawn(row.txtSlider!));
        var amounts = row.Rewards.Select(r => r.GameObject.GetComponentInChildren<RewardItemView>()!.txtAmount).ToList();
        Assert.Equal(["x100", "x40"], amounts.Select(a => a.Value));
        // An amount may be up to a fifth smaller than the smaller of the row's two lines: beside a
        // line drawn 20 high, 16 still passes.
        Assert.All(amounts, a => Assert.True(Drawn(a) >= 0.8f * smallest, "an amount drawn " + Drawn(a) + " high beside lines of " + smallest));
        var frame = row.GameObject.RectTransform!.WorldRect;
        Assert.All(row.Rewards, r => Assert.True(frame.Contains(r.GameObject.RectTransform!.WorldRect.Center), "a card outside its row"));
    }
}
