/*
 * Shows effects in step with an animator's clips. Play turns the configured frames into a queue of
 * timed entries and starts a clip. From then on, LateUpdate first moves the due entries from the
 * queue into the table of playing effects, then positions those effects and hides the ones whose
 * clip has ended. Both steps run only while the flag set by Play and cleared by Stop is up, and an
 * entry spawns at most once per Play.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
/// <summary>
/// Spawns effect objects (named templates) at chosen frames of the animator's clips and keeps them
/// on their anchors: following the anchor, or placed once by a "position;rotation;scale" text.
/// </summary>
public class PlayEffectByFrame : Behaviour
{
    public const int FPS = 30;

    public List<EffectData> effects = new();

    private Animator? ani;
    private List<QueueAction> queue = new();
    private Dictionary<GameObject, FxParentData> playingEffects = new();
    private bool isPlayEffect;

    /// <summary>
    /// Starts with an empty handler, so Spawn can raise it without a null check.
    /// </summary>
    public event Action<GameObject> On_Spawn = _ => { };

    public void Play()
    {
        ani = GameObject.GetComponent<Animator>();
        queue = new List<QueueAction>();
        playingEffects = new Dictionary<GameObject, FxParentData>();
        foreach (var effect in effects)
        {
            foreach (var frame in effect.frames)
            {
                // Frame numbers become seconds at 30 frames a second: frame 45 is due 1.5 s into
                // its clip. Frames without a template name are skipped.
                if (!string.IsNullOrEmpty(frame.fxObj))
                    queue.Add(new QueueAction(effect.clip, (float)frame.frame / FPS, frame.fxObj, frame.parent, frame.removeOnFinishClip, frame.pos));
            }
        }
        // Only the first queued clip is started; entries for other clips wait until the animator
        // is in a state of that name.
        if (queue.Count > 0)
            ani?.Play(queue[0].clip);
        isPlayEffect = true;
    }

    public void Stop()
    {
        foreach (var effect in playingEffects.Keys)
        {
            if (effect.IsAlive())
                Destroy(effect);
        }
        isPlayEffect = false;
    }

    /// <summary>Whether the animator plays the clip of that name (a clip that does not loop stops at its end).</summary>
    public static bool IsPlayingAnimationClip(Animator? animator, string clip)
        => animator.IsAlive() && animator.CurrentState is { } state && state.Name == clip && (state.Loop || state.NormalizedTime < 1);

    protected override void LateUpdate()
    {
        if (!isPlayEffect)
            return;
        // Spawning comes first, so a new effect is placed in the same pass that creates it.
        Spawn();
        Track();
    }

    protected override void OnDestroy()
    {
        isPlayEffect = false;
        foreach (var effect in effects)
        {
            foreach (var frame in effect.frames)
                frame.fxObj = null;
        }
    }

    private void Spawn()
    {
        for (var i = 0; i < queue.Count;)
        {
            var entry = queue[i];
            // Normalized time times length gives the seconds played: in a 2 s clip, an entry due
            // at 1.5 s spawns once normalized time reaches 0.75.
            if (ani?.CurrentState is not { } state || state.Name != entry.clip || state.NormalizedTime * state.Length < entry.time)
            {
                i++;
                continue;
            }
            var effect = EngineRuntime.Current.Templates.Instantiate(entry.fxObj);
            // Removal shifts the next entry into this index, so i stays put. It precedes the null
            // check so that a template that yields nothing is not retried on every pass.
            queue.RemoveAt(i);
            if (effect is null)
                continue;
            On_Spawn(effect);
            // Without a live anchor the effect follows this object. The clip name is stored only
            // when the effect must end with its clip, the one case where Track reads it.
            playingEffects[effect] = new FxParentData(entry.parent.IsAlive() ? entry.parent : Transform, entry.removeOnFinishClip ? state.Name : null, entry.removeOnFinishClip, entry.pos);
            effect.SetActive(true);
        }
    }

    private void Track()
    {
        var gone = new List<GameObject>();
        foreach (var (effect, data) in playingEffects)
        {
            if (!effect.IsAlive() || !effect.ActiveSelf)
            {
                gone.Add(effect);
                continue;
            }
            Place(effect.Transform, data);
            // The hidden effect leaves the table on the next pass, through the inactive check
            // above.
            if (data.removeOnFinishClip && !IsPlayingAnimationClip(ani, data.clipName!))
                effect.SetActive(false);
        }
        foreach (var effect in gone)
            playingEffects.Remove(effect);
    }

    private static void Place(Transform effect, FxParentData data)
    {
        // Without a text the effect copies the anchor's world position and rotation, or stays
        // where it is once the anchor is gone.
        if (string.IsNullOrEmpty(data.pos))
        {
            if (data.parent.IsAlive())
            {
                effect.Position = data.parent.Position;
                effect.Rotation = data.parent.Rotation;
            }
            return;
        }
        var parts = data.pos.Split(';');
        if (parts.Length != 3)
            return;
        // All three parts must parse before anything is assigned. "0,1,0;;" gives position (0, 1,
        // 0), no rotation and scale 1. These local values are applied again on each pass, and the
        // anchor plays no part.
        if (TryVector(parts[0], Vector3.Zero, out var position) && TryVector(parts[1], Vector3.Zero, out var euler) && TryVector(parts[2], Vector3.One, out var scale))
        {
            effect.LocalPosition = position;
            effect.LocalRotation = MathUtil.FromEulerDegrees(euler);
            effect.LocalScale = scale;
        }
    }

    // An empty part is the default; a part that is not three numbers leaves the placement as it is.
    private static bool TryVector(string part, Vector3 fallback, out Vector3 value)
    {
        value = fallback;
        if (part.Length == 0)
            return true;
        var numbers = part.Split(',');
        if (numbers.Length != 3)
            return false;
        var parsed = new float[3];
        for (var i = 0; i < 3; i++)
        {
            // The invariant culture keeps the point as decimal separator on any device, as the
            // comma already separates the numbers.
            if (!float.TryParse(numbers[i], NumberStyles.Float, CultureInfo.InvariantCulture, out parsed[i]))
                return false;
        }
        value = new Vector3(parsed[0], parsed[1], parsed[2]);
        return true;
    }

    [Serializable]
    public class EffectData
    {
        public FrameData[] frames = [];
        public string clip = string.Empty;
    }

    [Serializable]
    public class FrameData
    {
        public int frame;
        public string? fxObj;
        public Transform? parent;
        public bool removeOnFinishClip;
        public string? pos;
    }

    private sealed record QueueAction(string clip, float time, string fxObj, Transform? parent, bool removeOnFinishClip, string? pos);

    private sealed record FxParentData(Transform parent, string? clipName, bool removeOnFinishClip, string? pos);
}
