/*
 * Checks the general helpers in Utils: searching, shuffling, list and tree operations, waits, JSON
 * conversion, resource paths, component copying and pooled lists. A few small components and the
 * FPS display are covered as well. Time and frames come from Host, so waits finish after a known
 * number of steps; only the time-out token runs on real time. Randomness is either scripted
 * through ScriptedRandom or checked by properties that hold for any draw. The small nested types
 * are shaped to bring out one rule each.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.Core;

public class UtilsTests : GameTest
{
    /// <summary>
    /// The result is the index of the first element not below the target: 6 is absent, so it gives
    /// the place of 7, index 3. For 10 that place would be 5, past the end, and it is pulled back
    /// to 4. A caller must therefore compare the element found before treating it as a match.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(6, 3)]
    [InlineData(1, 0)]
    [InlineData(10, 4)]
    public void LowerBound_is_clamped_to_the_last_index(int target, int expected)
        => Assert.Equal(expected, Utils.LowerBound([1, 3, 5, 7, 9], target));

    [Fact]
    public void LowerBound_at_the_ends_and_in_runs()
    {
        // In a run of equal values the first one is returned. An empty list has no last index to
        // clamp to and gives -1.
        Assert.Equal(1, Utils.LowerBound([1, 3, 3, 3, 5], 3));
        Assert.Equal(0, Utils.LowerBound([4], 9));
        Assert.Equal(-1, Utils.LowerBound(new List<int>(), 9));
    }

    [Fact]
    public void Random_selection_keeps_positions_distinct_and_falls_back_to_empty_values()
    {
        var five = new List<int> { 1, 2, 3, 4, 5 };
        Assert.Equal(3, Utils.GetRandomElements(five, 3).Distinct().Count());
        // Asking for more than the list holds returns every element once instead of failing. The
        // order is random, hence the sort before comparing.
        Assert.Equal(five, Utils.GetRandomElements(five, 9).Order());
        Assert.Empty(Utils.GetRandomElements(five, -1));
        // An empty list gives the type's default, so for value types the result cannot be told
        // apart from a real zero element.
        Assert.Equal(0, Utils.GetRandomElement(new List<int>()));
        Assert.Equal(Vector3.Zero, Utils.GetRandomElement(new List<Vector3>()));
        Assert.Null(Utils.GetRandomElement(new List<string>()));

        var same = new List<string> { "a", "a" };
        Assert.Equal("a", Utils.GetRandomElementAndRemove(same));
        // Only one of the two equal entries is taken out, not both.
        Assert.Single(same);
        var nulls = new List<string?> { null };
        Assert.Null(Utils.GetRandomElementAndRemove(nulls));
        // A null that was picked is returned but stays in the list, so the count does not always
        // drop by one.
        Assert.Single(nulls);
    }

    /// <summary>Answers each bounded draw from a script and records the bounds asked for.</summary>
    private sealed class ScriptedRandom(params int[] draws) : Random
    {
        private int _next;

        public List<int> Bounds { get; } = new();

        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            // A draw beyond the script throws an index error, so a shuffle that draws too often
            // fails the test. The bound is recorded before that happens.
            return draws[_next++];
        }
    }

    [Fact]
    public void Shuffle_draws_once_per_step_from_the_end_and_swaps_with_the_last_unshuffled_place()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        var rng = new ScriptedRandom(1, 0, 1);

        Utils.Shuffle(list, rng);

        // n=4 draws 1: b<->d; n=3 draws 0: a<->c; n=2 draws 1: d stays.
        Assert.Equal(["c", "d", "a", "b"], list);
        // The bound equals the number of places still open, and the last place needs no draw, so
        // four elements take three draws and a single element takes none.
        Assert.Equal([4, 3, 2], rng.Bounds);

        var single = new List<string> { "x" };
        var none = new ScriptedRandom();
        Utils.Shuffle(single, none);
        Assert.Equal(["x"], single);
        Assert.Empty(none.Bounds);
    }

    [Fact]
    public void Shuffle_keeps_the_elements()
    {
        var list = Enumerable.Range(0, 50).ToList();
        Utils.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        var empty = new List<int>();
        Utils.Shuffle(empty);
        Assert.Empty(empty);
    }

    [Fact]
    public void List_and_dictionary_helpers()
    {
        Assert.Equal(12, Utils.ListEnsureSufficientElements([1, 2, 3, 4, 5], 12, 0).Count);
        var input = new List<string> { "b", "a", "b", "c", "a" };
        // Duplicates keep their first position, and the result is a new list: the input still has
        // five entries.
        Assert.Equal(["b", "a", "c"], Utils.ListRemoveDuplicates(input));
        Assert.Equal(5, input.Count);
        // The last chunk takes what is left over, so 7 items in threes give 3, 3 and 1.
        Assert.Equal([3, 3, 1], Utils.ChunkBy(Enumerable.Range(0, 7).ToList(), 3).Select(c => c.Count));
        var popped = new List<int> { 1, 2 };
        Utils.ListPop(popped);
        Utils.ListPop(new List<int>());
        Assert.Equal([1], popped);
        // The result holds positions, not values: 4 and 6 sit at indexes 1 and 2.
        Assert.Equal([1, 2], Utils.GetIndexsElement([1, 4, 6, 7], n => n % 2 == 0));
        Assert.True(Utils.IsNullOrEmpty(""));
        // The Select makes this a lazy sequence with no ready count, so the helper has to
        // enumerate it to see that it holds an element.
        Assert.False(Utils.IsNullOrEmpty(Enumerable.Repeat(1, 1).Select(x => x)));
        Assert.False(Utils.CheckIndexOfList([1, 2], 2));
        Assert.Equal(["x"], Utils.Append(null, "x"));
        // The key is the first character, so "x1" and "x2" collide. The earlier entry stays and no
        // exception is thrown, unlike with ToDictionary.
        var dict = Utils.ConvertListToDictionary(["x1", "y1", "x2"], s => s[0]);
        Assert.Equal("x1", dict['x']);
        Assert.Equal(2, dict.Count);
        var existing = new Dictionary<int, string> { [1] = "old" };
        Assert.False(Utils.Dictionary_AddIfNotContainsKey(existing, 1, "new"));
        Assert.Equal("old", existing[1]);
        var array = new[] { 1, 2, 3 };
        // An array cannot shrink, so the helper needs ref to put a shorter one in the variable.
        // The argument is an index: 1 removes the value 2.
        Utils.RemoveElement(ref array, 1);
        Assert.Equal([1, 3], array);
    }

    [Fact]
    public void First_child_by_name_is_searched_depth_first_and_never_the_start()
    {
        var root = new GameObject("target");
        var first = new GameObject("first", root.Transform);
        // This one lies a level deeper but under the first branch, so a depth-first search meets
        // it before the direct child created next. A breadth-first search would return the other.
        var deep = new GameObject("target", first.Transform);
        _ = new GameObject("target", root.Transform);

        Assert.Same(deep, Utils.GetFirstChildByName(root, "target"));
        // The starting object has the wanted name itself and no children; null shows that it is
        // not considered.
        Assert.Null(Utils.GetFirstChildByName(deep, "target"));
    }

    [Fact]
    public void Layers_of_a_tree_change_together()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);

        Utils.LayerMask_ChangeAllLayer(root, 7);

        Assert.Equal(7, child.Layer);
        // The mask carries one bit per layer: layer 7 is bit 1 << 7, and layer 8 has a different
        // bit. The check accepts an object or a plain layer number.
        Assert.True(Utils.LayerMask_Check(child, 1 << 7));
        Assert.False(Utils.LayerMask_Check(8, 1 << 7));
    }

    [Fact]
    public void Rectangles_that_only_touch_do_not_overlap()
    {
        RectTransform Box(float x) => GameObject.CreateUI("box").RectTransform!.Also(r =>
        {
            // With anchors and pivot at zero a box spans x to x + 100. Box(0) and Box(100) share
            // just an edge, while Box(99) reaches one unit into the first.
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.SizeDelta = new Vector2(100, 100);
            r.AnchoredPosition = new Vector2(x, 0);
        });

        Assert.False(Utils.AreRectTransformsOverlappingOverlay(Box(0), Box(100)));
        Assert.True(Utils.AreRectTransformsOverlappingOverlay(Box(0), Box(99)));
    }

    [Fact]
    public void Waits_count_frames_and_game_time()
    {
        var calls = new List<string>();
        Utils.Coroutine_WaitFrame(0, () => calls.Add("now"));
        Utils.Coroutine_WaitFrames(2, () => calls.Add("two frames"));
        Utils.RunAfterFrames(4, () => calls.Add("four frames"));
        var delayed = Utils.Coroutine_DelayCall(1f, () => calls.Add("stopped"));
        Utils.TryStopCoroutine(delayed);
        // The null actions show that a wait needs no callback. Both waits must be over before
        // "all" is added.
        GameManager.Instance.StartRoutine(Utils.CoroutineWaitAll(() => calls.Add("all"), Utils.IeDelayTimeToDo(1f, null), Utils.CoroutineDelayCall(1f, null)));

        Host.Step(1);
        Assert.Equal(["now"], calls);
        Host.Step(2);
        Assert.Equal(["now", "two frames"], calls);
        Host.Step(1);
        Assert.Equal(["now", "two frames", "four frames"], calls);
        // The delays run on game time, so five seconds at scale zero do not advance them. The 2.1
        // seconds afterwards are enough for both one-second waits even if they run one after the
        // other.
        Time.TimeScale = 0;
        Host.StepSeconds(5);
        Assert.DoesNotContain("all", calls);
        Time.TimeScale = 1;
        Host.StepSeconds(2.1);
        // "stopped" is absent although its delay has long passed, which shows that the routine was
        // really stopped.
        Assert.Equal(["now", "two frames", "four frames", "all"], calls);
    }

    [Fact]
    public void One_at_a_time_also_after_a_failure()
    {
        var gate = new SemaphoreSlim(1, 1);
        var log = new List<string>();
        var release = new TaskCompletionSource();

        Host.Run(async () =>
        {
            var first = Utils.CallAsyncMethodOneThread(gate, async () =>
            {
                log.Add("first");
                // Holding the first call open here keeps the gate taken while the second one is
                // already waiting for it.
                await release.Task;
                throw new InvalidOperationException("first failed");
            });
            var second = Utils.CallAsyncMethodOneThread(gate, () =>
            {
                log.Add("second");
                return Task.CompletedTask;
            });
            // Yielding gives the second call a chance to run too early, so the log would show it
            // if the gate let it through.
            await Task.Yield();
            Assert.Equal(["first"], log);
            release.SetResult();
            await Task.WhenAll(first, second);
        });

        Assert.Equal(["first", "second"], log);
        // The count is back at 1 although the first call threw; a slot lost on failure would leave
        // later callers waiting forever.
        Assert.Equal(1, gate.CurrentCount);
    }

    [Fact]
    public void A_time_out_token_is_cancelled_after_its_time()
    {
        var called = new ManualResetEventSlim();
        var token = Utils.CreateTimeOutToken(0.05f, called.Set);

        Assert.False(token.IsCancellationRequested);
        // The five seconds are only an upper limit for a slow machine; the wait returns as soon as
        // the callback has run. By then the token must already read as cancelled.
        Assert.True(called.Wait(TimeSpan.FromSeconds(5)));
        Assert.True(token.IsCancellationRequested);
    }

    /// <summary>
    /// Differs from Target in letter case, in using properties where Target has fields, and in the
    /// extra member, so one conversion exercises all three.
    /// </summary>
    private sealed record Source(string ItemId, int Count, bool Extra);

    private sealed class Target
    {
        public string? itemId;
        public int count;
    }

    [Fact]
    public void Conversions_through_json()
    {
        var copy = Utils.TryConvertByJson<Target>(new Source("a", 2, true))!;
        Assert.Equal(("a", 2), (copy.itemId, copy.count));
        Assert.Null(Utils.TryConvertByJson<Target>(null));

        int done = 0, failed = 0;
        Utils.TryConvertByJsonConvert<Target>("not json", _ => done++, () => failed++);
        // An exception thrown by the success callback counts as a failed conversion as well, so
        // the two calls give two failures and no success.
        Utils.TryConvertByJsonConvert<Target>("{}", _ => throw new InvalidOperationException(), () => failed++);
        Assert.Equal((0, 2), (done, failed));

        Assert.Equal(DayOfWeek.Monday, Utils.ParseEnum<DayOfWeek>("monday"));
        Assert.Throws<ArgumentException>(() => Utils.ParseEnum<DayOfWeek>("someday"));
        // A number is converted without checking that it names a member, while an unknown name
        // throws.
        Assert.Equal((DayOfWeek)42, Utils.ParseEnum<DayOfWeek>(42));
    }

    [Fact]
    public void Objects_in_the_preference_store_and_realtime_payloads()
    {
        Assert.Null(Utils.PlayerPrefsGetObject<Target>("never"));
        // Unreadable JSON under a key gives null just like an absent key, so a caller cannot tell
        // the two apart.
        DevicePrefs.SetString("broken", "{not json");
        Assert.Null(Utils.PlayerPrefsGetObject<Target>("broken"));
        Utils.PlayerPrefsSetObject("saved", new Target { itemId = "x", count = 1 });
        Assert.Equal("x", Utils.PlayerPrefsGetObject<Target>("saved")!.itemId);

        using var buffer = new MemoryStream();
        // The gzip stream writes its final block only when disposed, so it must be closed before
        // ToArray; leaveOpen keeps the buffer usable after that.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes("""{"ItemId":"p","Count":3}"""));
        Assert.Equal(3, Utils.ParseObjectSocketT1<Target>(buffer.ToArray())!.count);
        // Bytes that are not gzip throw here, unlike the preference store, which answers broken
        // data with null.
        Assert.ThrowsAny<Exception>(() => Utils.ParseObjectSocketT1<Target>([1, 2, 3]));
        // A small payload that inflates past the realtime cap is refused, not read into memory.
        var bomb = Zavrin.SslSocket.Common.MessageConverter.Compress(new byte[Zavrin.SslSocket.Common.MessageConverter.MaxInflatedBytes + 1]);
        Assert.Throws<Zavrin.SslSocket.Common.FrameLimitException>(() => Utils.ParseObjectSocketT1<Target>(bomb));
    }

    [Fact]
    public void Resources_stay_inside_their_folder()
    {
        // A name with nothing before the extension and a path that climbs out of the folder both
        // give an empty string, not an exception.
        Assert.Equal(string.Empty, Utils.ReturnFileResource(".json"));
        Assert.Equal(string.Empty, Utils.ReturnFileResource("../../etc/passwd"));
        Assert.Null(Utils.ReturnDatabase<Target>("missing/resource"));
        // The extension goes first and then the leading slash: "/data/items.json" becomes
        // "/data/items" and then "data/items".
        Assert.Equal("data/items", Utils.RemoveLeadingDirectorySeparator(Utils.RemoveFileExtension("/data/items.json")));
    }

    public class Base : Behaviour
    {
        public int inherited;
    }

    /// <summary>
    /// Offers the member kinds the copy has to tell apart: a private field, a settable property, a
    /// getter-only property that a copy cannot assign, and a field inherited from Base.
    /// </summary>
    public class Copied : Base
    {
        private int _secret;
        public int Writable { get; set; }
        public int ReadOnly => _secret * 2;

        public int Secret
        {
            get => _secret;
            init => _secret = value;
        }
    }

    public sealed class Derived : Copied;

    [Fact]
    public void Component_copies_take_only_the_class_own_members()
    {
        var from = new GameObject("from").AddComponent<Copied>();
        from.inherited = 5;
        from.Writable = 3;
        // Secret is init-only and the component is created by AddComponent, so the private field
        // can be set only through reflection.
        typeof(Copied).GetField("_secret", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(from, 4);
        var go = new GameObject("to");

        var copy = Utils.AddComponent(go, from)!;

        // The inherited 5 is not taken over and stays 0, while the private field is copied along
        // with the property.
        Assert.Equal((0, 3, 4), (copy.inherited, copy.Writable, copy.Secret));
        // The source's type must be the same as the target's: a Derived source for a Copied target
        // gives null, although it is a subclass.
        Assert.Null(Utils.GetCopyOf<Copied>(go.AddComponent<Copied>(), new GameObject("d").AddComponent<Derived>()));
        // The object now carries two Copied components, and the first one added is returned.
        Assert.Same(copy, Utils.GetOrAdd<Copied>(go));
    }

    [Fact]
    public void Pooled_lists_fill_at_once_and_animate_one_item_after_another()
    {
        Host.Runtime.Templates.Register("Cell", g => g.AddComponent<Copied>());
        var pooler = new Pooler<Copied> { itemPrefab = "Cell", parent = new GameObject("list").Transform };
        var initialised = new List<string>();
        var animated = new List<(string, double)>();
        var start = Time.TimeSinceStart;
        // The component on "owner" only hosts the coroutine; the pool creates its own items from
        // the "Cell" template.
        var routine = new GameObject("owner").AddComponent<Copied>()
            .StartRoutine(Utils.GeneratePool(pooler, ["a", "b", "c"], (_, d) => initialised.Add(d), 0.15f, (_, d) => animated.Add((d, Time.TimeSinceStart - start))));

        Host.Step();
        Assert.Equal(["a", "b", "c"], initialised);
        Host.StepUntil(() => routine.IsCompleted, 100);

        Assert.Equal(["a", "b", "c"], animated.Select(a => a.Item1));
        // The items start 0.15 seconds apart, so the third follows the first by about 0.3.
        Assert.InRange(animated[2].Item2 - animated[0].Item2, 0.29, 0.34);
        // The routine also waits after the last item: three waits of 0.15 make about 0.45 in
        // total.
        Assert.InRange(Time.TimeSinceStart - start, 0.44, 0.5);
    }

    [Fact]
    public void Small_components()
    {
        var navigator = new CircularListNavigator { MaxCount = 3, CurrentIndex = 2 };
        Assert.Equal(0, navigator.MoveNext());
        // Moving back from 0 wraps to MaxCount - 1, which is 2 here. An empty navigator gives 0
        // forwards but -1 backwards, so a caller must check for that before indexing.
        Assert.Equal(2, navigator.MovePrevious());
        var empty = new CircularListNavigator();
        Assert.Equal(0, empty.MoveNext());
        Assert.Equal(-1, empty.MovePrevious());

        var action = new GameObject("a").AddComponent<ActionComponent>();
        // Raising with no action set must do nothing, which is why this call comes before the
        // assignment.
        action.Raise();
        var raised = 0;
        action.Action = () => raised++;
        action.Raise();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_rotator_turns_about_the_world_vertical_whatever_its_own_orientation()
    {
        var rotator = new GameObject("spin").AddComponent<SimpleRotator>();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        rotator.Transform.Rotation = tilt;
        rotator.rotationPerAxis = new Vector3(0, 90, 0);

        Host.StepSeconds(1);

        // The tilt is applied first and the world turn after it. Tilting turns UnitZ into (0, -1,
        // 0), which a turn about the vertical leaves where it is; a turn about the object's own Y
        // axis would bring it to about (1, 0, 0) and fail the check.
        var expected = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, tilt), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        var actual = Vector3.Transform(Vector3.UnitZ, rotator.Transform.Rotation);
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"{actual} != {expected}");
    }
}

internal static class TestExtensions
{
    /// <summary>
    /// Returns the value it was given, so an object can be set up inside a single expression, as
    /// the Box helper does.
    /// </summary>
    public static T Also<T>(this T value, Action<T> configure)
    {
        configure(value);
        return value;
    }
}

public class FpsDisplayTests : GameTest
{
    [Fact]
    public void A_steady_fifty_frames_per_second_reads_as_such()
    {
        // The fixed step must be set before any frame runs: 1/50 second per frame is the 20.0 ms
        // expected in the text.
        Host.FixedDeltaTime = 1f / 50f;
        var display = new Zavrin.Engine.Core.GameObject("fps").AddComponent<FPSDisplay>();

        // These 26 frames make 0.52 seconds of simulated time, by which the text must have been
        // refreshed at least once.
        Host.Step(26);

        Assert.Equal("50.00 FPS (20.0 ms)", display.GameObject.GetComponent<Zavrin.Engine.UI.Typography.Text>()!.Value);
        Assert.Equal(50f, display.CurrentFPS, 2);
    }
}
