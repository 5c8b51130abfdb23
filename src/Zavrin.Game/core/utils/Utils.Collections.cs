/*
 * Most of these helpers are thin, independent wrappers that either change the collection they are
 * given or build a new one, so check which before reusing a result. Random picking is a chain: the
 * removing variant calls the single pick, which calls the multi-pick and takes its first element.
 * That chain orders by fresh Guids and never draws from the shared generator, which only the
 * shuffle uses. Bad input is handled per method: some log and carry on, some return a default, and
 * array removal throws.
 */
using Zavrin.Engine.Logging;

namespace Zavrin.Common;

/// <summary>The shared static utilities. This part: list, sequence, array and dictionary operations and random selection.</summary>
public static partial class Utils
{
    /// <summary>The process-wide generator of <see cref="Shuffle{T}(IList{T})"/>; seeded by the platform, so runs differ.</summary>
    public static readonly Random Rng = Random.Shared;

    public static bool IsNullOrEmpty<T>(IEnumerable<T>? list)
    {
        // A known count is used without enumerating. Otherwise one step is taken, so a lazy
        // sequence runs up to its first element here and starts again when the caller enumerates
        // it.
        if (list is null)
            return true;
        if (list.TryGetNonEnumeratedCount(out var count))
            return count < 1;
        using var walk = list.GetEnumerator();
        return !walk.MoveNext();
    }

    public static bool ListIsNullOrEmpty<T>(List<T>? list) => list is null || list.Count == 0;

    public static bool CheckListIsNullOrEmpty<T>(List<T>? list) => ListIsNullOrEmpty(list);

    public static bool CheckIndexOfList<T>(IList<T> list, int index) => index >= 0 && index < list.Count;

    public static bool ListAddIfNotContain<T>(IList<T> list, T element)
    {
        if (list.Contains(element))
            return false;
        list.Add(element);
        return true;
    }

    public static bool ListRemoveIfContain<T>(IList<T> list, T element) => list.Remove(element);

    public static void ListPush<T>(IList<T> list, T element) => list.Add(element);

    public static void ListPop<T>(IList<T> list)
    {
        if (list.Count == 0)
        {
            EngineLog.Error("Index was outside the bounds of the list.");
            return;
        }
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>
    /// Grows the given list in place and returns that same list; a longer one is not trimmed. Each
    /// added slot holds the same t, so with a reference type they all share one object.
    /// </summary>
    public static List<T> ListEnsureSufficientElements<T>(List<T> list, int targetCount, T t)
    {
        while (list.Count < targetCount)
            list.Add(t);
        return list;
    }

    /// <summary>
    /// Keeps the first occurrence of each value in order, so 3, 1, 3, 2 becomes 3, 1, 2 in a new
    /// list. Each element is searched for in the result, so the cost grows quadratically.
    /// </summary>
    public static List<T> ListRemoveDuplicates<T>(List<T> list)
    {
        var result = new List<T>();
        foreach (var element in list)
        {
            if (!result.Contains(element))
                result.Add(element);
        }
        return result;
    }

    public static int ListFindIndex<T>(List<T>? list, Func<T, bool> checkFunc)
    {
        if (list is null)
            return -1;
        for (var i = 0; i < list.Count; i++)
        {
            if (checkFunc(list[i]))
                return i;
        }
        return -1;
    }

    public static List<List<T>> ChunkBy<T>(List<T> items, int sliceSize)
    {
        var result = new List<List<T>>();
        // The step must be at least 1 for the loop to advance. The last slice takes what is left:
        // 7 items by 3 give slices of 3, 3 and 1.
        for (var i = 0; i < items.Count; i += sliceSize)
            result.Add(items.GetRange(i, Math.Min(sliceSize, items.Count - i)));
        return result;
    }

    public static List<object?> ConvertListDataToObject<T>(List<T> list) => list.Select(item => (object?)item).ToList();

    public static T[] Append<T>(T[]? array, T item)
    {
        if (array is null)
            return [item];
        var result = new T[array.Length + 1];
        Array.Copy(array, result, array.Length);
        result[^1] = item;
        return result;
    }

    public static void RemoveElement<T>(ref T[] array, int index)
    {
        if (index < 0 || index >= array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, "The index lies outside the array.");
        var result = new T[array.Length - 1];
        Array.Copy(array, result, index);
        // Closes the gap: removing index 1 of 4 copies one element before it, then two from index
        // 2 to index 1. Only the caller's variable gets the shorter array; other references keep
        // the old one.
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        array = result;
    }

    public static bool Dictionary_AddIfNotContainsKey<K, V>(Dictionary<K, V> dictionary, K key, V value) where K : notnull
        => dictionary.TryAdd(key, value);

    public static bool Dictionary_RemoveIfContainsKey<K, V>(Dictionary<K, V> dictionary, K key) where K : notnull
    {
        if (dictionary.Remove(key))
            return true;
        EngineLog.Info($"Key {key} does not exist in the dictionary.");
        return false;
    }

    /// <summary>
    /// Without a match the result is the key type's default, so for int keys a 0 may mean either
    /// key 0 or nothing found.
    /// </summary>
    public static K DictionaryGetKeyFirstOrDefault<K, V>(Dictionary<K, V> dic, Func<V, bool> condition) where K : notnull
    {
        foreach (var (key, value) in dic)
        {
            if (condition(value))
                return key;
        }
        return default!;
    }

    public static List<K> DictionaryGetKeyWhere<K, V>(Dictionary<K, V> dic, Func<V, bool> condition) where K : notnull
        => dic.Where(pair => condition(pair.Value)).Select(pair => pair.Key).ToList();

    public static Dictionary<K, V> ConvertListToDictionary<K, V>(List<V> kvpList, Func<V, K> funcGetKey) where K : notnull
    {
        var result = new Dictionary<K, V>();
        foreach (var element in kvpList)
        {
            var key = funcGetKey(element);
            // The first element with a key wins; later ones are logged and dropped.
            if (!result.TryAdd(key, element))
                EngineLog.Error($"Key {key} already exists!");
        }
        return result;
    }

    public static Dictionary<K, List<V>> GroupListByKey<K, V>(List<V> items, Func<V, K> keySelector) where K : notnull
    {
        var result = new Dictionary<K, List<V>>();
        foreach (var item in items)
        {
            var key = keySelector(item);
            if (result.TryGetValue(key, out var group))
                group.Add(item);
            else
                result.Add(key, [item]);
        }
        return result;
    }

    public static Dictionary<T, int> ListToFrequencyDictionary<T>(List<T> list) where T : notnull
    {
        var result = new Dictionary<T, int>();
        foreach (var element in list)
            result[element] = result.TryGetValue(element, out var count) ? count + 1 : 1;
        return result;
    }

    /// <summary>The first index whose element is not below the target, searched up to the second-to-last index (so at most count - 1).</summary>
    public static int LowerBound<T>(List<T> arr, T target)
    {
        // The list must be sorted ascending by the default comparer. An empty list gives -1 and a
        // single element gives 0, without any comparison.
        var comparer = Comparer<T>.Default;
        var hi = arr.Count - 1;
        if (arr.Count < 2)
            return hi;
        var lo = -1;
        // Everything up to lo is below the target, and hi is either the last index, never
        // compared, or an element not below it. In 1, 3, 5, 7 a target of 4 moves lo to 1, then hi
        // to 2, and returns 2; a target of 9 returns 3 although 7 is smaller.
        while (lo < hi - 1)
        {
            var mid = (lo + hi) / 2;
            if (comparer.Compare(arr[mid], target) >= 0)
                hi = mid;
            else
                lo = mid;
        }
        return hi;
    }

    /// <summary>
    /// Runs lazily: the checks happen while the caller enumerates, and again on each new
    /// enumeration.
    /// </summary>
    public static IEnumerable<int> GetIndexsElement<T>(IList<T> list, Func<T, bool> validate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (validate(list[i]))
                yield return i;
        }
    }

    public static IEnumerable<R> ListMap<T, R>(List<T> positions, Func<T, R> onMapFunc)
    {
        foreach (var position in positions)
            yield return onMapFunc(position);
    }

    /// <summary>Up to <paramref name="elementsCount"/> elements at distinct positions, in random order.</summary>
    public static List<T> GetRandomElements<T>(IEnumerable<T> list, int elementsCount)
    {
        var array = list as T[] ?? list.ToArray();
        // A negative count gives an empty list, and one beyond the length gives all elements.
        var k = Math.Clamp(elementsCount, 0, array.Length);
        return array.Select(element => (element, key: Guid.NewGuid())).OrderBy(pair => pair.key).Take(k).Select(pair => pair.element).ToList();
    }

    public static T GetRandomElement<T>(IEnumerable<T> list)
    {
        var picked = GetRandomElements(list, 1);
        return picked.Count > 0 ? picked[0] : default!;
    }

    public static T GetRandomElementAndRemove<T>(List<T> list)
    {
        var picked = GetRandomElement(list);
        // Remove takes out the first element equal to the pick. An empty list yields the default,
        // and nothing is removed.
        if (picked is not null)
            list.Remove(picked);
        return picked;
    }

    /// <summary>Fisher-Yates from the end, one draw of <see cref="Rng"/> per step.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, Rng);

    /// <summary>The shuffle with the generator given; the draws come in the order the game's replays rely on.</summary>
    internal static void Shuffle<T>(IList<T> list, Random rng)
    {
        var n = list.Count;
        while (n > 1)
        {
            // Drawn before n drops, so j can be the last open place and an element may stay put.
            // With 4 elements j is 0 to 3 and swaps with index 3; a list of n makes n - 1 draws.
            var j = rng.Next(n);
            n--;
            (list[j], list[n]) = (list[n], list[j]);
        }
    }
}
