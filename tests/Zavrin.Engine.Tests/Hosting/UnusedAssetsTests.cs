/*
 * Checks that device-side copies of textures and sounds are freed once no live scene uses their
 * assets. Two registered scenes share one sky texture and each own a picture and a sound. A test
 * loads a scene, records copies for what it shows, changes scene and calls Release, then compares
 * the freed names with what should have gone. Strings take the place of device copies, and both
 * collections report to the same list.
 */
using System.Runtime.CompilerServices;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Hosting;

public class UnusedAssetsTests : EngineTest
{
    private readonly List<string> _freed = [];
    private readonly DeviceCopies<Texture2D, string> _textures;
    private readonly DeviceCopies<AudioClip, string> _sounds;
    private readonly HashSet<string> _playing = [];

    public UnusedAssetsTests()
    {
        _textures = new DeviceCopies<Texture2D, string>(_freed.Add);
        // The second delegate tells whether a copy is still in use; while it returns true for a
        // copy, Release leaves that copy alone.
        _sounds = new DeviceCopies<AudioClip, string>(_freed.Add, _playing.Contains);
        // The street and the house share the sky; each has a picture and a sound of its own.
        var sky = Texture2D.Solid(2, 2, Color.White);
        // The scene builders capture sky, so it stays reachable for the whole test, whichever
        // scene is loaded.
        Host.Runtime.Scenes.Register("Street", _ => Build("street", sky));
        Host.Runtime.Scenes.Register("House", _ => Build("house", sky));
    }

    private static void Build(string name, Texture2D sky)
    {
        var root = new GameObject(name);
        // Made on each build and referenced by the component alone, so it can be freed once the
        // scene is gone.
        root.AddComponent<RawImage>().Texture = Texture2D.Solid(2, 2, Color.Black);
        new GameObject(name + "-sky").AddComponent<RawImage>().Texture = sky;
        root.AddComponent<AudioSource>().Clip = AudioClip.Create(name, 100, 1, 8000);
    }

    private void Load(string scene)
    {
        var operation = Host.Runtime.Scenes.LoadSceneAsync(scene, LoadSceneMode.Single);
        Assert.True(Host.StepUntil(() => operation.IsDone, 10));
        Host.Step();
    }

    // As the renderer and the audio device do when a scene draws and plays: copies keyed by the assets.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawAndPlay(string scene)
    {
        // The loop variables refer to scene assets. As this method is not inlined, those
        // references end with its frame and cannot keep an old scene's assets reachable from the
        // test.
        foreach (var image in EngineObject.FindObjectsByType<RawImage>())
            _textures[image.Texture!] = scene + ":" + image.GameObject.Name;
        foreach (var source in EngineObject.FindObjectsByType<AudioSource>())
            _sounds[source.Clip!] = scene + ":sound";
    }

    [Fact]
    public void A_scene_change_frees_what_the_old_scene_alone_used_and_keeps_what_the_new_one_uses()
    {
        Load("Street");
        DrawAndPlay("street");
        Load("House");
        DrawAndPlay("house");

        var freed = UnusedAssets.Current.Release();

        // Sorted in descending order, so the check does not depend on whether textures or sounds
        // are freed first.
        Assert.Equal(["street:street", "street:sound"], _freed.Order().Reverse());
        Assert.Equal(2, freed);
        // The house's own picture and the shared sky remain.
        Assert.Equal(2, _textures.Count);
        Assert.Equal(1, _sounds.Count);
        // What stays is what the house draws and plays, the shared sky included.
        foreach (var image in EngineObject.FindObjectsByType<RawImage>())
            Assert.True(_textures.TryGetValue(image.Texture!, out _));
        Assert.True(_sounds.TryGetValue(EngineObject.FindObjectsByType<AudioSource>().Single().Clip!, out _));
    }

    [Fact]
    public void A_sound_still_playing_when_its_scene_went_is_freed_at_a_later_release_once_it_stopped()
    {
        Load("Street");
        DrawAndPlay("street");
        // Keyed by the copy, as the in-use delegate receives the copy and not the clip.
        _playing.Add("street:sound");
        Load("House");

        UnusedAssets.Current.Release();
        Assert.Equal(["street:street"], _freed);

        // The sound has stopped, so the next Release frees the copy the earlier one had to pass
        // over.
        _playing.Clear();
        UnusedAssets.Current.Release();
        Assert.Equal(["street:street", "street:sound"], _freed);
    }

    [Fact]
    public void Nothing_is_freed_while_every_asset_is_still_held()
    {
        Load("Street");
        DrawAndPlay("street");

        Assert.Equal(0, UnusedAssets.Current.Release());
        Assert.Empty(_freed);
        Assert.Equal(2, _textures.Count);
    }
}
