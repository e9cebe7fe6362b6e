using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using static Groundworks.Tests.Objectives.ObjectiveSite;
using static Groundworks.Tests.Objectives.Visibility;

namespace Groundworks.Tests.Objectives;

public sealed class SlabJobTests : ObjectiveTest
{
    /// <summary>A pickup and a drop on separate volumes, their slots filled with plain objects; the arrows are shared.</summary>
    sealed class Rig
    {
        public readonly ObjectiveSite Site;
        public readonly pickup Pickup;
        public readonly drop Drop;
        /// <summary>
        /// Arrows 0 to 2 mark the three places of level 3, and 3 to 5 those of level 4.
        /// </summary>
        public readonly List<SceneObject> Arrows = Enumerable.Range(0, 6).Select(i => new SceneObject("a" + i)).ToList();
        public readonly SceneObject DropSound = Sound("drop sound");
        public readonly SceneObject LevelNumber = ObjectiveSite.LevelNumber();

        public Rig(int level, int unlocked = 1)
        {
            Site = new ObjectiveSite(level, unlocked);
            Pickup = new SceneObject("pickup volume").Add(new pickup
            {
                slabe = Enumerable.Range(0, 13).Select(i => new SceneObject("s" + i)).ToList(),
                arrow = Arrows,
                PickUpSound = Sound("pickup sound").GetComponent<AudioSource>()!,
            });
            // Slot 8 is empty on purpose of the fixture: the drop must work with that gap, and no
            // row of its table names s8.
            Drop = new SceneObject("drop volume").Add(new drop
            {
                slab = Enumerable.Range(0, 13).Select(i => i == 8 ? null : new SceneObject("s" + i)).ToList(),
                arrow = Arrows,
                level = [LevelNumber],
                PickUpSound = DropSound,
            });
        }

        public bool PickupPlayed => Pickup.PickUpSound.IsPlaying;

        public int SpriteIndex => LevelNumber.GetComponent<Sprite>()!.Index;
    }

    /// <summary>
    /// A tower crane's slab job as the real scene builds it: the hook (carrying the pick and the drop),
    /// the slab hanging under it, and the site's slabs lying, set in their places and the places'
    /// arrows, by the names the scene gives them.
    /// </summary>
    sealed class CraneJob
    {
        public readonly SceneObject Hook;
        public readonly Dictionary<string, SceneObject> Parts = new();

        public CraneJob(string crane, string slabs)
        {
            Hook = SceneManager.Find(crane + "Hook")!;
            Parts["Hanging Slab"] = Hook.Transform.Find("Hanging Slab")!.Object;
            var holder = SceneManager.Find(slabs)!.Transform;
            for (int i = 1; i <= 3; i++)
                foreach (var name in new[] { $"Slab {i}", $"Placed Slab {i}", $"Place Arrow {i}" })
                    Parts[name] = holder.Find(name)!.Object;
        }

        public static CraneJob SiteA() => new("CraneA", "Crane A Slabs");

        public static CraneJob SiteB() => new("CraneB", "slables");
    }

    /// <summary>The real game-play scene for the level, built and not yet started: the tests set what shows themselves.</summary>
    static void BuildGamePlay(int level)
    {
        Preferences.Use(PreferenceStore.InMemory());
        Preferences.SetInt(StoredKeys.LevelConditions, level);
        GameManager.ResetForNewRun();
        foreach (var scene in GameScenes.All) SceneManager.Register(scene);
        SceneManager.LoadImmediately(SceneNames.GamePlay);
    }

    // Level 3 is worked at crane site A, level 4 at site B; a slab reaching the hook shows it hanging,
    // hides it where it lay and lights its place's arrow. Other levels and tags change nothing.
    [Theory]
    [InlineData(3, "child", "+Hanging Slab", "-Slab 1", "+Place Arrow 1")]
    [InlineData(3, "child1", "+Hanging Slab", "-Slab 2", "+Place Arrow 2")]
    [InlineData(3, "child2", "+Hanging Slab", "-Slab 3", "+Place Arrow 3")]
    [InlineData(4, "child", "+Hanging Slab", "-Slab 1", "+Place Arrow 1")]
    [InlineData(4, "child1", "+Hanging Slab", "-Slab 2", "+Place Arrow 2")]
    [InlineData(4, "child2", "+Hanging Slab", "-Slab 3", "+Place Arrow 3")]
    [InlineData(3, "box1")]
    [InlineData(4, SceneObject.Untagged)]
    [InlineData(1, "child")]
    [InlineData(5, "child1")]
    [InlineData(0, "child2")]
    public void A_slab_reaching_the_hook_shows_it_hanging_and_lights_its_place(int level, string tag, params string[] steps) =>
        AssertHookMeeting<pickup>(level, tag, steps);

    // At a place the slab shows set there, the hook's slab and the place's arrow go, and the next slab
    // lies out to be taken. Level 3's first place also hides its first slab where it lay; level 4's leaves it as it is.
    [Theory]
    [InlineData(3, "box1", "+Placed Slab 1", "-Hanging Slab", "-Place Arrow 1", "-Slab 1", "+Slab 2")]
    [InlineData(3, "box2", "+Placed Slab 2", "-Hanging Slab", "-Place Arrow 2", "+Slab 3")]
    [InlineData(3, "box3", "+Placed Slab 3", "-Hanging Slab", "-Place Arrow 3")]
    [InlineData(4, "box1", "+Placed Slab 1", "-Hanging Slab", "-Place Arrow 1", "+Slab 2")]
    [InlineData(4, "box2", "+Placed Slab 2", "-Hanging Slab", "-Place Arrow 2", "+Slab 3")]
    [InlineData(4, "box3", "+Placed Slab 3", "-Hanging Slab", "-Place Arrow 3")]
    [InlineData(3, "child")]
    [InlineData(1, "box3")]
    [InlineData(6, "box1")]
    public void The_hook_reaching_a_place_sets_the_slab_down_there(int level, string tag, params string[] steps) =>
        AssertHookMeeting<drop>(level, tag, steps);

    /// <summary>
    /// Something tagged reaching the level's crane hook (site B's in level 4, else site A's) with only
    /// its <typeparamref name="TJob"/> behaviour on, from every part of both sites shown and from every
    /// part hidden: the named parts of the level's site are shown (+) or hidden (-), every other part
    /// of either site is as it was.
    /// </summary>
    static void AssertHookMeeting<TJob>(int level, string tag, string[] steps) where TJob : Behaviour
    {
        BuildGamePlay(level);
        var (a, b) = (CraneJob.SiteA(), CraneJob.SiteB());
        var job = level == 4 ? b : a;
        foreach (var behaviour in job.Hook.GetComponents<Behaviour>().Where(k => k is pickup or drop)) behaviour.Enabled = behaviour is TJob;
        var expected = steps.ToDictionary(step => job.Parts[step[1..]], step => step[0] == '+');
        var all = a.Parts.Values.Concat(b.Parts.Values).ToList();
        foreach (bool before in new[] { true, false })
        {
            SetAll(all, before);

            Enter(job.Hook, "visitor", tag);

            Assert.All(all, part => Assert.True(part.ActiveSelf == expected.GetValueOrDefault(part, before),
                $"{part.Parent!.Name}/{part.Name}: expected {(expected.GetValueOrDefault(part, before) ? "shown" : "hidden")} (all {(before ? "shown" : "hidden")} before)"));
        }
    }

    [Theory]
    // win, gameover, level, tag, pickup sound plays
    [InlineData(false, false, 3, "child", true)]
    [InlineData(false, false, 1, SceneObject.Untagged, true)]
    [InlineData(true, false, 3, "child", false)]   // after the truck's hand-over pickups are silent
    [InlineData(false, true, 4, "child1", false)]
    [InlineData(true, true, 4, "child2", false)]
    public void The_pickup_sound_is_silent_once_the_level_is_won_or_lost(bool win, bool gameover, int level, string tag, bool plays)
    {
        var rig = new Rig(level);
        GameManager.Instance.win = win;
        GameManager.Instance.gameover = gameover;

        Enter(rig.Pickup.Object, "slab", tag);

        Assert.Equal(plays, rig.PickupPlayed);
    }

    [Theory]
    [InlineData(3, "box1")]
    [InlineData(4, "box3")]
    [InlineData(1, SceneObject.Untagged)]
    [InlineData(5, "child")]
    public void Every_body_reaching_the_drop_volume_plays_the_drop_sound(int level, string tag)
    {
        var rig = new Rig(level);
        // Both flags that silence the pickup sound are set, to show that the drop sound does not
        // depend on them.
        GameManager.Instance.win = true;
        GameManager.Instance.gameover = true;

        Enter(rig.Drop.Object, "anything", tag);

        Assert.True(Played(rig.DropSound));
    }

    /// <summary>Level, unlocked before, unlocked after: the next level opens only on the highest one unlocked.</summary>
    public static TheoryData<int, int, int> Completions => new()
    {
        { 3, 3, 4 },
        { 3, 5, 5 },   // replaying an earlier level
        { 4, 4, 5 },
        { 4, LevelTable.Count, LevelTable.Count },   // every level open already
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void The_third_place_completes_the_level(int level, int unlocked, int unlockedAfter)
    {
        var rig = new Rig(level, unlocked);
        GameManager.Instance.arrow = 4;

        Enter(rig.Drop.Object, "place 3", "box3");

        Assert.True(rig.Site.Controller.onetime);
        Assert.Equal(unlockedAfter, Preferences.GetInt("Level"));
        Assert.Equal(level - 1, rig.SpriteIndex);
        Assert.True(GameManager.Instance.win);
        Run(0.5f);
        Assert.NotEqual(Vector3.Zero, rig.Site.LevelComplete.Transform.LocalPosition);
        Run(0.6f);
        Assert.Equal(Vector3.Zero, rig.Site.LevelComplete.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]   // out of time, paused: still completes
    [InlineData(false, false, false, true)]
    public void Completion_is_skipped_only_when_lost_out_of_time_and_paused_at_once(bool gameover, bool time, bool pause, bool completes)
    {
        var rig = new Rig(3, 3);
        var gm = GameManager.Instance;
        (gm.gameover, gm.time, gm.pause) = (gameover, time, pause);

        Enter(rig.Drop.Object, "place 3", "box3");
        Run(1.1f);

        Assert.True(rig.Drop.slab[6]!.ActiveSelf);   // the slab is set down either way
        Assert.Equal(completes, rig.Site.Controller.onetime);
        // The level played is also the highest unlocked, so completing it moves the stored value
        // from 3 to 4 and skipping leaves it at 3.
        Assert.Equal(completes ? 4 : 3, Preferences.GetInt("Level"));
        Assert.Equal(completes, rig.Site.LevelComplete.Transform.LocalPosition == Vector3.Zero);
    }

    [Theory]
    // level, arrivals of the panel, noted
    [InlineData(3, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(4, 1, true)]
    [InlineData(4, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, false)]
    public void The_panel_arriving_is_noted_by_the_drop_in_the_slab_levels_only(int level, int arrivals, bool noted)
    {
        var rig = new Rig(level);
        for (int i = 0; i < arrivals; i++) rig.Drop.ad1();

        Assert.Equal(noted, rig.Drop.check);
    }

    [Fact]
    public void The_hook_works_through_level_3_in_the_order_the_scene_keeps()
    {
        var rig = new Rig(3, 3);
        GameManager.Instance.arrow = 4;
        var hook = new SceneObject("Hook", null, new Vector3(0f, 20f, 0f));
        hook.Add(new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
        hook.Add(new Rigidbody { IsKinematic = true });
        var pickup = hook.Add(new pickup { arrow = rig.Arrows, PickUpSound = rig.Pickup.PickUpSound });
        var drop = hook.Add(new drop { arrow = rig.Arrows, level = [rig.LevelNumber], PickUpSound = rig.DropSound });

        // A slab's trigger lives on what the previous drop shows; a place's trigger under its arrow.
        var hanging = new SceneObject("hanging slab");
        var slab1 = Volume("slab 1", "child", null, 0f);
        var slab2 = Volume("slab 2", "child1", null, 20f);
        var slab3 = Volume("slab 3", "child2", null, 40f);
        var place1 = Volume("place 1", "box1", rig.Arrows[0], 10f);
        var place2 = Volume("place 2", "box2", rig.Arrows[1], 30f);
        var place3 = Volume("place 3", "box3", rig.Arrows[2], 50f);
        var set1 = new SceneObject("slab 1 set");
        var set2 = new SceneObject("slab 2 set");
        var set3 = new SceneObject("slab 3 set");
        pickup.slabe = [slab1, hanging, new("slab 1 shadow"), slab2, new("slab 2 shadow"), slab3, new("slab 3 shadow"), .. Extra(6)];
        drop.slab = [set1, hanging, new("slab 1 shadow set"), slab2, set2, slab3, set3, .. Extra(6)];
        SetAll([hanging, slab2, slab3, set1, set2, set3, .. rig.Arrows], false);

        MoveHook(hook, 10f);   // to place 1 before any slab is taken: its volume is not there yet
        Assert.False(hanging.ActiveSelf);
        Assert.False(set1.ActiveSelf);

        MoveHook(hook, 0f);
        Assert.True(hanging.ActiveSelf);
        Assert.False(slab1.ActiveSelf);
        Assert.True(rig.Arrows[0].ActiveSelf);

        MoveHook(hook, 10f);
        Assert.True(set1.ActiveSelf);
        Assert.False(hanging.ActiveSelf);
        Assert.False(rig.Arrows[0].ActiveSelf);
        Assert.True(slab2.ActiveSelf);

        MoveHook(hook, 30f);   // place 2 before slab 2: nothing
        Assert.False(set2.ActiveSelf);
        MoveHook(hook, 20f);
        MoveHook(hook, 30f);
        Assert.True(set2.ActiveSelf);
        Assert.True(slab3.ActiveSelf);
        MoveHook(hook, 40f);
        Assert.True(hanging.ActiveSelf);
        Assert.False(rig.Site.Controller.onetime);
        Assert.Equal(new Vector3(0f, 10f, 0f), rig.Site.LevelComplete.Transform.LocalPosition);

        MoveHook(hook, 50f);
        Assert.True(set3.ActiveSelf);
        Assert.False(hanging.ActiveSelf);
        Assert.True(rig.Site.Controller.onetime);
        Assert.Equal(4, Preferences.GetInt("Level"));
        Run(1.1f);
        Assert.Equal(Vector3.Zero, rig.Site.LevelComplete.Transform.LocalPosition);
        Assert.True(drop.check);
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    static SceneObject Volume(string name, string tag, SceneObject? parent, float x)
    {
        var volume = new SceneObject(name, parent, new Vector3(x, 0f, 0f)) { Tag = tag };
        volume.Add(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        return volume;
    }

    /// <summary>
    /// Fills slots 7 to 12, which only the level 4 steps use, so that both lists keep their 13
    /// entries.
    /// </summary>
    static IEnumerable<SceneObject> Extra(int count) => Enumerable.Range(0, count).Select(i => new SceneObject("level 4 slot"));

    /// <summary>The hook swung over the point at x on the line of slabs and places, given a few physics steps to notice.</summary>
    static void MoveHook(SceneObject hook, float x)
    {
        // The hook jumps to the new point instead of sweeping there, so volumes in between are not
        // entered on the way.
        hook.Transform.Position = new Vector3(x, 0f, 0f);
        for (int i = 0; i < 3; i++) GameLoop.Step(1f / 60f);
    }
}
