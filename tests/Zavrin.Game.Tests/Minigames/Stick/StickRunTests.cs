/*
 * Plays whole runs of the stick game against a local server, from the start menu to the result.
 * Open logs in and starts a run, Stick grows and drops a stick of a chosen length, and Say answers
 * the question by speaking a sentence into a WAV file that the speech device reads. A test repeats
 * stick, question and answer, waiting after each for the state that allows the next, and then
 * checks the score, the tiles or the request that was sent. The speech settings are shared by the
 * whole process, so Dispose puts the defaults back.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Speech;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Minigames.Stick;

/// <summary>
/// Duduz Ezuri played as a child plays it, against the real local world: the screen held and let go, and each
/// sentence said aloud (espeak-ng into the WAV file that stands in for the microphone).
/// </summary>
public sealed partial class StickRunTests : LocalWorldClientTest
{
    /// <summary>
    /// The random name keeps each test's WAV files in a folder of their own, since xUnit builds a
    /// new instance for every test.
    /// </summary>
    private readonly string _said = Path.Combine(Path.GetTempPath(), "zavrin-stick-" + Guid.NewGuid().ToString("N"));

    public StickRunTests()
    {
        Directory.CreateDirectory(_said);
        // The game's own term tables, so the question reads as a child sees it.
        Localizer.Current.LoadFolder(Path.Combine(BuiltContent.Sources, "terms"));
        // The language is fixed because one test compares the attempts text with its Vietnamese
        // wording.
        Localizer.Current.SetLanguage("vi");
    }

    public override void Dispose()
    {
        // The speech settings are reset first, as they may still name a file in the folder deleted
        // below. The folder goes last, after the base class has shut its world down.
        SpeechDevice.Configure(new SpeechOptions());
        base.Dispose();
        Directory.Delete(_said, true);
    }

    /// <summary>
    /// Returns only when the run accepts a stick: the state is Input, a next pillar exists and the
    /// menu is gone. The mode and lesson are set before the scene is built, so the run starts with
    /// them.
    /// </summary>
    private StickGameManager Open(MiniGameMode mode = MiniGameMode.Training, string? lesson = null)
    {
        LogIn("stick");
        Master.dataManager!.StickLevelConfigSO.SetConfigMiniGame(mode, lesson);
        var game = StickLook.Build(new GameObject("StickNinja"));
        FramesUntil(() => game.popupTutorial.GameObject.ActiveSelf, "the start menu");
        game.popupTutorial.btnPlay!.OnClick.Invoke();
        FramesUntil(() => game.gamePlay.State == StickGameState.Input && game.gamePlay.NextPillar is not null && !game.popupTutorial.GameObject.ActiveSelf,
            "the run to start");
        return game;
    }

    [Fact]
    public void Each_cloud_row_starts_drifting_left_after_its_own_delay_from_its_own_pool()
    {
        var game = Open();
        var pools = game.gamePlay.poolManager;
        // The rows set off five seconds apart, the first at once.
        var rows = new[] { pools.PoolCloud1, pools.PoolCloud2, pools.PoolCloud3, pools.PoolCloud4 };
        // Gives the first active cloud of the row's pool, or null while all of them wait inside
        // it.
        static ItemPoolEmpty? Drifting(Pooler<ItemPoolEmpty> pool) => pool.ExternalPool.FirstOrDefault(c => c.GameObject.ActiveSelf);
        GameTimeUntil(() => Drifting(pools.PoolCloud1) is not null, "the first row's cloud", 2);
        // The first cloud was out within 2 seconds, well before the second row's delay of five, so
        // the other rows must still be empty here. Each later wait of 6 seconds leaves one second
        // to spare over that gap.
        Assert.All(rows.Skip(1), row => Assert.Null(Drifting(row)));
        foreach (var row in rows.Skip(1))
            GameTimeUntil(() => Drifting(row) is not null, "the next row's cloud", 6);
        var first = Drifting(pools.PoolCloud1)!;
        var x = StickSpace.Of(first.GameObject.RectTransform!).X;
        GameTimeUntil(() => StickSpace.Of(first.GameObject.RectTransform!).X < x - 1, "the cloud to drift left", 3);
    }

    [Fact]
    public void The_wave_row_runs_in_the_water_drifts_left_and_is_laid_ahead_of_the_character_and_afresh_on_replay()
    {
        var game = Open();
        var play = game.gamePlay;
        var waves = play.loopWave!;
        var layout = waves.AxisLayoutGroup3D!.GameObject.RectTransform!;
        // The dictionary is keyed by tile index, so the sorted keys show which stretch of the row
        // is laid now.
        int[] Laid() => waves.Pooler.Dictionary.Keys.Cast<int>().Order().ToArray();
        Assert.Equal(StickGamePlay.WaveRowPosition, StickSpace.Of(waves.GameObject.RectTransform!));
        Assert.Equal([-2, -1, 0, 1, 2, 3, 4], Laid());

        // Ten million units over 14,285,715 seconds, eased out: at first twice the average 0.7 units a second.
        var x = StickSpace.Of(layout).X;
        // Twice 0.7 is 1.4 units a second, so 2.5 units take about 1.8 seconds, inside the limit
        // of 3. At the plain average speed they would take about 3.6 and fail.
        GameTimeUntil(() => StickSpace.Of(layout).X < x - 2.5f, "the waves to drift left", 3);

        // The character walks to the next pillar: the tiles it left behind go, new ones are laid ahead of it.
        // The tiles cover the view from edge to edge all the while, with no gap between them.
        var view = waves.GameObject.GetComponentInParent<Canvas>()!.RectTransform;
        // Walks the tiles from left to right and extends the covered reach until a gap of more
        // than half a pixel stops it. With tiles at 0 to 100, 100.3 to 200 and 205 to 300 the
        // reach ends at 200, so a view 300 wide counts as uncovered. The first tile must also
        // start at or before the view's left edge.
        bool Covered()
        {
            var spans = waves.Pooler.Dictionary.Values.Select(t => t.GameObject.RectTransform!.WorldRect).OrderBy(r => r.X).ToList();
            var reach = view.WorldRect.X;
            foreach (var span in spans)
            {
                if (span.X > reach + 0.5f)
                    break;
                reach = Math.Max(reach, span.XMax);
            }
            return spans[0].X <= view.WorldRect.X && reach >= view.WorldRect.XMax;
        }
        var gaps = 0;
        Assert.True(Covered());
        Stick(game, 1);
        FramesUntil(() =>
        {
            // Coverage is tested at every poll of the crossing, so a gap that closes again before
            // the character arrives is still counted.
            gaps += Covered() ? 0 : 1;
            return play.PopupQuest.GameObject.ActiveSelf;
        }, "the question after the crossing", TimeSpan.FromSeconds(30));
        Assert.Equal(0, gaps);
        var laid = Laid();
        // Both ends of the row must have moved on: the first index shows that old tiles were taken
        // away, the last that new ones were laid.
        Assert.True(laid[0] > -2 && laid[^1] > 4, "tiles laid: " + string.Join(",", laid));
        var feet = play.player.GameObject.RectTransform!.WorldRect.X;
        Assert.Contains(waves.Pooler.Dictionary.Values, tile => tile.GameObject.RectTransform!.WorldRect.X <= feet && feet < tile.GameObject.RectTransform!.WorldRect.XMax);

        // A replay must bring back the starting indexes and also undo the drift, so that the
        // layout stands at X 0 again.
        play.Replay();
        Assert.Equal([-2, -1, 0, 1, 2, 3, 4], Laid());
        Assert.Equal(0, StickSpace.Of(layout).X, 1);
    }

    [Fact]
    public void A_fall_throws_the_characters_crane_up_spinning_and_it_is_gone_three_seconds_later()
    {
        var game = Open();
        var play = game.gamePlay;
        Stick(game, 0.3f);
        // The character's own body also stops being kinematic when it falls, so it is left out by
        // reference; what remains is the thrown crane.
        StickRigidbody? Thrown() => EngineObject.FindObjectsByType<StickRigidbody>().FirstOrDefault(body => !body.isKinematic && !body.IsDestroyed && body != play.playerAnimation.m_rigidbody);
        GameTimeUntil(() => Thrown() is not null, "the crane thrown off", 5);
        var crane = Thrown()!;
        var (from, turn) = (crane.Position, crane.Transform.LocalRotation);
        Assert.True(from.Y > play.player.Position.Y + 0.5f, $"the crane starts at {from}, not over the character at {play.player.Position}");
        GameTimeUntil(() => crane.Position.Y > from.Y + 2, "the crane flying up", 1);
        Assert.NotEqual(turn, crane.Transform.LocalRotation);
        // The variable still refers to the crane after the scene drops it, which lets IsDestroyed
        // be read. The limit is half a second over the three it should last.
        GameTimeUntil(() => crane.IsDestroyed, "the crane gone", 3.5);
    }

    /// <summary>Holds until the stick is <paramref name="share"/> of the way to the next pillar's middle, then lets go.</summary>
    private void Stick(StickGameManager game, float share)
    {
        var play = game.gamePlay;
        var bridge = play.CurrentBridge!;
        // The length is measured from the stick's base to the middle of the next pillar's top. If
        // that is 6 units, a share of 1 lands on the middle, while 0.3 gives 1.8 and falls short.
        var wanted = (play.NextPillar!.GetTopMiddle().X - bridge.Base.X) * share;
        game.stickInput.Press();
        // Hold has to be called on each step, as the stick grows while the press is held. The wait
        // ends up to 0.1 short because growth comes in steps, and ScaleY then sets the exact
        // length before the release, so the outcome does not depend on the frame rate.
        GameTimeUntil(() =>
        {
            game.stickInput.Hold();
            return bridge.Length >= wanted - 0.1f;
        }, "the stick to grow", 10);
        bridge.ScaleY(wanted);
        game.stickInput.Release();
    }

    private void Say(StickPopupQuest popup, string sentence)
    {
        // Each sentence gets a new file, so a recording that may still be open is not overwritten.
        // The device is pointed at it before the button is pressed, so that the recording started
        // by the press reads this sentence.
        var wav = SpokenWav.Say(sentence, Path.Combine(_said, Guid.NewGuid().ToString("N") + ".wav"));
        SpeechDevice.Configure(new SpeechOptions { CaptureFile = wav });
        // The record button can be blocked while the question opens or is asked again, and a click
        // during that time would not start the reading.
        FramesUntil(() => !popup.BlockRecord && popup.HasStarted, "the record button");
        // Say returns when the popup stops listening, which may be before the score or the next
        // stick is ready. Callers wait for the outcome themselves.
        popup.ClickStartRecordingButton();
        // The file plays out in real time, so the child's time to read runs in real time too.
        RealTimeFramesUntil(() => !popup.IsListening, "\"" + sentence + "\" to be heard", TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void The_time_to_read_counts_from_when_the_recording_starts_however_late_that_is()
    {
        var game = Open();
        var play = game.gamePlay;
        Stick(game, 1);
        var popup = play.PopupQuest;
        FramesUntil(() => popup.GameObject.ActiveSelf && popup.HasStarted && !popup.BlockRecord, "a question", TimeSpan.FromSeconds(30));

        // Another recording of this runtime holds the decoder, as a slow machine's late start does: twenty seconds
        // of silence, which it hears to the end unless stopped.
        var silence = Path.Combine(_said, "silence.wav");
        // 20 * 16,000 samples of zero on one channel at 16,000 a second make the twenty seconds.
        File.WriteAllBytes(silence, Zavrin.ContentBuilding.WavWriter.Encode(new float[20 * 16_000], 1, 16_000));
        SpeechDevice.Configure(new SpeechOptions { CaptureFile = silence });
        using var before = SpeechDevice.CreateRecognizer();
        var holding = false;
        before.RecordingStarted += () => holding = true;
        before.StartRecording(["apple"]);
        // The other recording must really be running before the popup asks for its own, or the
        // popup could get the decoder first and nothing would be late.
        FramesUntil(() => holding, "the other recording to start");

        var sentence = play.Quest!.content!;
        SpeechDevice.Configure(new SpeechOptions { CaptureFile = SpokenWav.Say(sentence, Path.Combine(_said, "sentence.wav")) });
        // Taken before the reading, so the check at the end shows that this one sentence raised
        // the score.
        var score = game.data.Score.Value;
        popup.ClickStartRecordingButton();
        // More than the time to read passes before the recording can start.
        for (var frame = 0; frame * Host.FixedDeltaTime < StickPopupQuest.TimeAutoStopAudio + 1; frame++)
            Host.Step();
        Assert.True(popup.IsListening, "the reading waits for its recording");

        // Cancelling frees the decoder, so the popup's recording can start now and its time to
        // read begins here.
        before.Cancel();
        RealTimeFramesUntil(() => !popup.IsListening, "\"" + sentence + "\" to be heard", TimeSpan.FromSeconds(30));
        FramesUntil(() => play.State == StickGameState.Input && !play.IsMoving, "the next stick", TimeSpan.FromSeconds(20));
        Assert.True(game.data.Score.Value > score, "the sentence read in time earns points: " + sentence + ", heard: " + popup.Heard);
    }

    // The game has no "Tiếp" button: what a child reads when nothing can be heard names only what happens on this screen.
    [Fact]
    public void Without_a_recognizer_each_sentence_passes_on_its_own_and_says_so()
    {
        // The folder does not exist, so no speech model can be loaded. It is set before the run
        // opens, so the run meets it from the start.
        SpeechDevice.Configure(new SpeechOptions { ModelFolder = Path.Combine(_said, "no-model") });
        var game = Open();
        var play = game.gamePlay;
        var index = game.data.CurrentQuestIndex;
        for (var question = 0; question < 2; question++)
        {
            // Remembered for each question, because the wait below must see the index rise and not
            // only the state return to Input, which is also the state before the stick is thrown.
            var before = index.Value;
            Stick(game, 1);
            var popup = play.PopupQuest;
            FramesUntil(() => popup.GameObject.ActiveSelf && popup.HasStarted, "the question after the crossing", TimeSpan.FromSeconds(30));
            popup.ClickStartRecordingButton();
            Assert.Equal(StickTerms.STICK_speech_not_heard_passed, popup.resultText!.Value);
            // A second tap while the sentence passes is a child's, and must not pass it twice.
            popup.ClickStartRecordingButton();
            FramesUntil(() => index.Value > before && play.State == StickGameState.Input && !play.IsMoving && !popup.GameObject.ActiveSelf,
                "the run to go on unsaid", TimeSpan.FromSeconds(20));
        }
        // One more crossing shows that the run is still playable after two sentences went by
        // unsaid. It may lead to a question or, if none is left, to the result.
        Stick(game, 1);
        FramesUntil(() => play.PopupQuest.GameObject.ActiveSelf || game.miniGameResultPopup!.GameObject.ActiveSelf, "the crossing after", TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void Without_a_microphone_the_notice_asks_for_another_try_and_one_attempt_is_used()
    {
        // A recording source that cannot be opened, as a computer with no microphone plugged in.
        SpeechDevice.Configure(new SpeechOptions { CaptureFile = Path.Combine(_said, "no-microphone.wav") });
        var game = Open();
        Stick(game, 1);
        var popup = game.gamePlay.PopupQuest;
        FramesUntil(() => popup.GameObject.ActiveSelf && popup.HasStarted && !popup.BlockRecord, "a question", TimeSpan.FromSeconds(30));
        popup.ClickStartRecordingButton();
        FramesUntil(() => EngineObject.FindFirstObjectByType<NoticePopup>() is not null, "the microphone notice");
        Assert.Equal(StickTerms.STICK_no_microphone, EngineObject.FindFirstObjectByType<NoticePopup>()!.txtContent!.Value);
        // The failed start counts as a reading: the remaining attempts drop to one and the popup
        // stops listening, so the child can try again.
        FramesUntil(() => popup.textRemaining!.Value == StickTerms.AttemptsLeft(1) && !popup.IsListening, "another try", TimeSpan.FromSeconds(20));
    }

    [Fact]
    public void A_training_run_crosses_answers_aloud_to_the_last_question_and_sends_its_points_and_crossings()
    {
        var game = Open();
        var play = game.gamePlay;
        var config = game.data;

        // Too short: the character falls, and is back on its pillar three seconds later, at no cost.
        var start = play.player.Position;
        Stick(game, 0.4f);
        GameTimeUntil(() => play.playerAnimation.IsDrifting, "the fall into the sea", 5);
        GameTimeUntil(() => play.State == StickGameState.Input && !play.IsMoving, "the character back on its pillar", 6);
        Assert.Equal(start, play.player.Position);
        Assert.Equal((0, 0), (config.Score.Value, config.CurrentQuestIndex.Value));

        var asked = 0;
        // The number of questions comes from the server's run, so the loop goes on until the
        // result shows instead of counting to a fixed number.
        while (!game.miniGameResultPopup!.GameObject.ActiveSelf)
        {
            Stick(game, 1);
            FramesUntil(() => play.PopupQuest.GameObject.ActiveSelf || game.miniGameResultPopup.GameObject.ActiveSelf, "the question after the crossing", TimeSpan.FromSeconds(30));
            // After the last question the crossing leads straight to the result, so there is
            // nothing left to answer.
            if (!play.PopupQuest.GameObject.ActiveSelf)
                break;
            // While the question is up the next pillar draws over its card; the world's orders stay under the display.
            Assert.Equal(StickLook.QuestionOrder, play.PopupQuest.GameObject.GetComponent<Canvas>()!.SortingOrder);
            Assert.Equal((int)StickObjectSortOrderType.PillarOnCanvas, play.NextPillar!.GameObject.GetComponent<Canvas>()!.SortingOrder);
            Assert.True(play.NextPillar.GameObject.GetComponent<Canvas>()!.SortWithinRoot);
            Assert.True(play.NextPillar.GameObject.GetComponent<Canvas>()!.RootCanvas.SortingOrder < game.uiGamePlay.GetComponentInParent<Canvas>()!.SortingOrder);
            var sentence = play.Quest!.content!;
            var before = config.Score.Value;
            // The count is raised after the comparison, so only the second question takes this
            // branch and is read wrongly first.
            if (asked++ == 1)
            {
                // A wrong reading: the same sentence again, one attempt fewer, the next pillar as narrow as the reading.
                Say(play.PopupQuest, "the dog is small");
                FramesUntil(() => play.PopupQuest.textRemaining!.Value == StickTerms.AttemptsLeft(1) && !play.PopupQuest.IsListening, "the question asked again", TimeSpan.FromSeconds(20));
                Assert.Equal("Còn 1 lượt đọc", play.PopupQuest.textRemaining!.Value);
                Assert.Equal(sentence, play.Quest!.content);
                // The wrong reading must not pay anything; the right one that follows is what
                // raises the score above this value.
                Assert.Equal(before, config.Score.Value);
            }
            Say(play.PopupQuest, sentence);
            FramesUntil(() => (play.State == StickGameState.Input && !play.IsMoving) || game.miniGameResultPopup.GameObject.ActiveSelf, "the next stick", TimeSpan.FromSeconds(20));
            // With the question gone, every pillar in the pool must be back at its normal order,
            // including the one that was raised over the card.
            Assert.All(play.poolManager.PoolPillar.ExternalPool, pillar => Assert.Equal((int)StickObjectSortOrderType.Pillar, pillar.GameObject.GetComponent<Canvas>()!.SortingOrder));
            Assert.True(config.Score.Value > before || game.miniGameResultPopup.GameObject.ActiveSelf, "a good reading earns points: " + sentence);
        }
        FramesUntil(() => game.miniGameResultPopup.GameObject.ActiveSelf, "the result", TimeSpan.FromSeconds(20));

        var sent = game.LastEndRequest!;
        // The request must carry the same totals as the config the run was played with, so points
        // and crossings are compared with its live values.
        Assert.Equal((config.Score.Value, config.CurrentQuestIndex.Value, 150f, true), (sent.score, sent.correctAnswerCount, sent.timePlay, sent.isWinGame));
        Assert.True(asked >= 3, "questions asked: " + asked);
        Assert.Equal(config.Score.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), game.miniGameResultPopup.scoreText!.Value);
        // A text of "-1" would mean that no real rank was filled in after the server accepted the
        // run.
        Assert.NotEqual("-1", game.miniGameResultPopup.rankingText!.Value);
    }

    [Fact]
    public void A_lesson_run_is_submitted_with_the_questions_read_and_the_learning_world_scores_them()
    {
        var game = Open(MiniGameMode.Study, "e3u1g2");
        var play = game.gamePlay;
        Assert.Equal("e3u1g2", game.Data.Data!.gameId);
        Assert.False(game.popupTutorial.btnRanking!.GameObject.ActiveSelf);
        for (var question = 0; question < 2; question++)
        {
            Stick(game, 1);
            FramesUntil(() => play.PopupQuest.GameObject.ActiveSelf, "a question", TimeSpan.FromSeconds(30));
            // The first sentence is read right and the second wrong, which is what gives the
            // submitted counts of 1 and 0.
            Say(play.PopupQuest, question == 0 ? play.Quest!.content! : "the dog is small");
            // Two outcomes end the wait: a passed question brings the next stick, and a wrong
            // reading leaves the question up with one attempt left.
            FramesUntil(() => !play.PopupQuest.IsListening && (play.State == StickGameState.Input || play.PopupQuest.textRemaining!.Value == StickTerms.AttemptsLeft(1)),
                "the reading's outcome", TimeSpan.FromSeconds(20));
        }

        // Ends the run while the second question is still open, so the lesson is submitted with
        // two results and not with all nine questions.
        game.OverTime();

        FramesUntil(() => game.miniGameResultPopup!.GameObject.ActiveSelf, "the lesson's result", TimeSpan.FromSeconds(20));
        var sent = game.LastSubmission!;
        Assert.Equal("e3u1g2", sent.activityId);
        Assert.Equal([1, 0], sent.results!.Select(r => r.correctCount));
        // One question of the nine read right: 1 out of 10, scored by the world from the questions, not from the points.
        Assert.Equal("1", game.miniGameResultPopup!.scoreText!.Value);
    }

    [Fact]
    public void A_run_whose_end_is_refused_shows_its_own_points_without_a_rank()
    {
        var game = Open();
        // The id is swapped only after the run has opened normally, so the start succeeds and just
        // the request that ends the run is refused.
        game.Data.Data!.gameId = "a-run-that-does-not-exist";
        Stick(game, 1);
        FramesUntil(() => game.gamePlay.PopupQuest.GameObject.ActiveSelf, "the first question", TimeSpan.FromSeconds(20));

        // Time runs out while a question is on the screen, so the run must also close that popup
        // before it shows the result.
        game.OverTime();

        FramesUntil(() => game.miniGameResultPopup!.GameObject.ActiveSelf, "the local result", TimeSpan.FromSeconds(20));
        Assert.False(game.gamePlay.PopupQuest.GameObject.ActiveSelf);
        Assert.Equal(game.data.Score.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), game.miniGameResultPopup!.scoreText!.Value);
        // The request is kept even though the server refused it, so its contents can still be
        // checked.
        Assert.Equal(1, game.LastEndRequest!.correctAnswerCount);
    }
}
