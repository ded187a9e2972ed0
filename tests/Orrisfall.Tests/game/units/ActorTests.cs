/*
 * Checks how an Actor borrows a model from the pool, plays clips on it, colours it and gives it
 * back, and how UnionActor and the unit camera build on that. Loading is a coroutine that the game
 * driver runs to its end, after which Model is set. Since released models are handed out again,
 * many tests load the same unit twice and look for traces of the first user. Others advance the
 * game clock in small steps to catch flashes, fades and queued clips just before and after they
 * turn.
 */
namespace Orrisfall.Tests;

public sealed class ActorTests : IDisposable
{
    /// <summary>
    /// Serves both as a key into unit_rscList and as a unit id.
    /// </summary>
    private const int Goblin = 15;

    private readonly GameDriver game = new();

    public ActorTests() => game.BootBare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pooled_model_keeps_nothing_of_its_last_user()
    {
        TableManager.Instance.enemy_variation_rscDictionary[-1] =
        [
            new() { material = "body", texture = "Units/Tints/ember.png" },
        ];
        var first = Load(Goblin, npcId: -1);
        var model = first.Model!;
        var mesh = model.GetInChildren<MeshRenderer>()!;
        // The variation must really have tinted the first model; otherwise finding the shared
        // texture again after the reuse would prove nothing.
        Assert.NotEqual(mesh.SharedMaterial!.Texture, mesh.Material.Texture);
        first.SetSolidColor(Color.Black);
        (first.Pause, first.Visible) = (true, false);
        first.Release();

        Assert.Same(model, Load(Goblin).Model);
        // The first actor has let go of the model, so a late call on it must not colour the figure
        // that now belongs to the second.
        first.SetSolidColor(Color.Black);

        Assert.Equal(
            (mesh.SharedMaterial.Texture, false, true),
            (mesh.Material.Texture, mesh.Material.DrawSolidColor, mesh.Enabled)
        );
        // A speed of 1 reaches the clips only through a change or a play.
        Assert.All(model.Require<ClipPlayer>().States, state => Assert.Equal(0, state.Speed));
    }

    [Fact]
    public void Only_the_models_meshes_are_switched_on_its_draw_order_is_left_and_visibility_acts_only_when_it_changes()
    {
        var first = Load(Goblin);
        var model = first.Model!;
        var glow = new SceneObject("glow").Add<Billboard>();
        // The billboard joins the model after loading and travels with it through the pool.
        // Loading turns on the meshes alone, so its disabled state and its order of 5 have to
        // survive.
        glow.Object.SetParent(model);
        (glow.Enabled, glow.Order) = (false, 5);
        first.Release();

        var second = Load(Goblin);
        Assert.Same(model, second.Model);
        Assert.Equal((false, 5), (glow.Enabled, glow.Order));
        // The actor is visible already, so this assignment changes nothing and must not reach the
        // billboard.
        second.Visible = true;
        Assert.False(glow.Enabled);
        (second.Visible, second.Visible) = (false, true);
        // A real change from hidden to visible switches every renderer under the model, the
        // billboard included, even though it was off before.
        Assert.True(glow.Enabled);
        Assert.True(model.GetInChildren<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void An_actor_hidden_before_its_model_arrives_keeps_it_hidden_and_a_second_load_gives_the_first_back()
    {
        var actor = new SceneObject("Unit").Add<Actor>();
        actor.Visible = false;
        // Visible was set while there was no model, so the load has to apply the stored value to
        // the meshes when they arrive.
        game.Run(actor.LoadAsync(TableManager.Instance.unit_rscList[Goblin], null, 0, 0.001f));
        var goblin = actor.Model!;
        Assert.All(goblin.GetAllInChildren<MeshRenderer>(), mesh => Assert.False(mesh.Enabled));

        game.Run(actor.LoadAsync(TableManager.Instance.unit_rscList[2], null, 0, 0.001f));

        // The second load has to detach the goblin as well as add the new model. The next load
        // then gets that same goblin from the pool.
        Assert.Equal([actor.Model!], actor.Object.Children);
        Assert.Same(goblin, Load(Goblin).Model);
    }

    /// <summary>A model that arrives after its actor let go of it goes back to the pool and is never shown.</summary>
    [Fact]
    public void A_model_that_arrives_after_a_release_goes_back_to_the_pool()
    {
        var actor = new SceneObject("Unit").Add<Actor>();
        var load = actor.LoadAsync(TableManager.Instance.unit_rscList[Goblin], null, 0, 0.001f);
        // One step brings the load to its inner coroutine, which fetches the model. Holding that
        // coroutine lets the test release the actor before the fetch is done.
        Assert.True(load.MoveNext());
        var arriving = (IEnumerator)load.Current!;
        actor.Release();
        game.Run(arriving);
        // The outer load goes on only now, with the model there and the actor already released. It
        // has to notice this instead of attaching the model.
        while (load.MoveNext())
            if (load.Current is IEnumerator step)
                game.Run(step);

        Assert.Null(actor.Model);
        Assert.Empty(actor.Object.Children);
    }

    [Fact]
    public void A_unit_shown_again_stands_with_one_model_and_one_plate()
    {
        var unit = new SceneObject("Unit").Add<UnionActor>();
        game.Run(unit.Initialize(2, null));
        // A second Initialize on the same unit has to replace both the model and the name plate,
        // which would otherwise pile up.
        game.Run(unit.Initialize(Goblin, null));

        Assert.Single(unit.Object.Children);
        Assert.Single(Scenes.FindAll<UIUnionPlayerName>());
    }

    [Fact]
    public void A_unit_s_plate_tells_its_level_and_owner_and_taps_follow_the_plate_until_the_unit_is_back_in_the_world()
    {
        var unit = new SceneObject("Unit").Add<UnionActor>();
        game.Run(
            unit.Initialize(
                new PlayerUnit
                {
                    unit_id = 2,
                    level = 35,
                    player_id = 1024,
                }
            )
        );
        unit.SetLabelUI(UIUnionPlayerName.Icon_Mark.none, UIUnionPlayerName.Icon_Rank.none);
        var plate = Scenes.FindAll<UIUnionPlayerName>().Single();
        Assert.Contains(
            plate.Object.GetAllInChildren<Label>(includeInactive: true),
            label => label.Text == "Lv.35 ID:1024"
        );

        var taps = unit.Object.Require<CapsuleCollider>();
        // Hiding the plate also switches off the collider that takes taps. The return to the world
        // below enables it again without showing the plate first.
        unit.VisibleLabel(false);
        Assert.False(taps.Enabled);
        unit.SetCharUIScreen(false);
        Assert.True(taps.Enabled);

        var preview = new SceneObject("Preview").Add<UnionActor>();
        // Given just an id, Initialize makes unit data of its own, with grade and sub grade 1.
        game.Run(preview.Initialize(Goblin, null));
        Assert.Equal(
            (Goblin, 1, 1),
            (preview.CharData!.Data.unit_id, preview.CharData.Data.grade, preview.CharData.Data.sub_grade)
        );
    }

    [Fact]
    public void The_first_flash_to_end_draws_the_model_normally_again_even_over_a_solid_colour()
    {
        var actor = Load(2);
        var material = actor.Model!.GetInChildren<MeshRenderer>()!.Material;
        actor.SetSolidColor(Color.Black);
        actor.FlashColor(0.1f, Color.White);
        Assert.Equal((true, Color.White), (material.DrawSolidColor, material.SolidColor));

        game.Advance(0.05f);
        actor.FlashColor(0.1f, Color.Red);
        // The clock stands at 0.12 s: the flash begun at 0 ended at 0.1, while the one begun at
        // 0.05 would last until 0.15. The first to end already restores normal drawing, and the
        // black set earlier does not return.
        game.Advance(0.07f);
        Assert.False(material.DrawSolidColor);

        // Hidden in the middle of a flash, the figure comes back drawn normally.
        actor.FlashColor(0.1f, Color.White);
        actor.Object.SetActive(false);
        actor.Object.SetActive(true);
        Assert.False(material.DrawSolidColor);
    }

    [Fact]
    public void A_queued_clip_fades_in_as_the_one_before_it_ends()
    {
        var actor = Load(2);
        var clips = actor.Model!.Require<ClipPlayer>();
        actor.Play(Actor.AnimationType.Key_Motion);
        actor.PlayQueued(Actor.AnimationType.BattleIdle);

        // At 0.3 s before its end the first clip still leads, and at 0.02 s before it the queued
        // one has taken over. The fade thus overlaps the tail of the clip and does not wait for it
        // to stop.
        game.Advance(clips["key_motion"]!.Length - 0.3f);
        Assert.Equal("key_motion", clips.Current!.Name);
        game.Advance(0.28f);
        Assert.Equal("combat_idle", clips.Current.Name);
    }

    [Fact]
    public void A_release_keeps_the_queue_which_goes_on_with_the_next_model()
    {
        var actor = Load(2);
        actor.Play(Actor.AnimationType.Key_Motion);
        actor.PlayQueued(Actor.AnimationType.Damage);
        actor.Release();
        // A second without a model must neither use up the queue nor drop it.
        game.Advance(1);

        game.Run(actor.LoadAsync(TableManager.Instance.unit_rscList[2], null, 0, 0.001f));
        var clips = actor.Model!.Require<ClipPlayer>();
        var current = clips.Current!;
        // This goes exactly to the end of the clip that the new model is playing, where the queued
        // Damage clip has to take over.
        game.Advance(current.Length - current.Time);
        Assert.Equal(actor.AnimationTypeToString(Actor.AnimationType.Damage), clips.Current!.Name);
    }

    [Fact]
    public void A_walk_the_model_lacks_is_run_either_way_and_playing_none_or_no_name_changes_nothing_shown()
    {
        var row = TableManager.Instance.animationList[TableManager.Instance.unit_rscList[Goblin].animation_index];
        // The table row now names a clip the model does not have, which forces the fallback to the
        // row's Run clip.
        row.Walk = "no_such_clip";
        var actor = Load(Goblin);
        var clips = actor.Model!.Require<ClipPlayer>();
        var run = clips[row.Run]!;

        actor.Play(Actor.AnimationType.Walk);
        // Current keeps the Walk that was asked for, although the Run clip is the one playing.
        Assert.Equal((Actor.AnimationType.Walk, 1f, 0f), (actor.Current, run.Speed, run.Time));
        actor.PlayReversed(Actor.AnimationType.Walk);
        // Playing in reverse starts at the end of the clip with speed -1; from time 0 there would
        // be nothing left to play.
        Assert.Equal((-1f, run.Length), (run.Speed, run.Time));

        // ToList takes the values now. A lazy query would be read after the calls below and
        // compare the clips with themselves.
        var before = clips.States.Select(state => (state.Name, state.Speed, state.Time)).ToList();
        actor.Play(Actor.AnimationType.None);
        Assert.Equal(Actor.AnimationType.None, actor.Current);
        actor.Play("");
        Assert.Equal(before, clips.States.Select(state => (state.Name, state.Speed, state.Time)));
    }

    [Fact]
    public void The_current_clip_is_the_first_of_the_heaviest_even_when_every_clip_has_stopped()
    {
        var clips = Load(2).Model!.Require<ClipPlayer>();
        clips.Stop();
        // With every clip stopped none outweighs another, so the first in order wins. A player
        // with no clips gives an empty name.
        Assert.Equal(clips.States[0].Name, Actor.GetCurrentAnimation(clips));
        Assert.Equal("", Actor.GetCurrentAnimation(new SceneObject("Bare").Add<ClipPlayer>()));
    }

    [Fact]
    public void A_unit_on_the_stand_returns_to_idle_and_goes_with_the_camera()
    {
        UIUnitCamera.Load();
        var unit = new SceneObject("Unit").Add<UnionActor>();
        UIUnitCamera.Set(unit.Object, 1);
        game.Run(unit.Initialize(2, null));
        unit.PlayAnimation("key_motion");
        game.WaitUntil(() => unit.GetActor().Current == Actor.AnimationType.BattleIdle);

        UIUnitCamera.Unload();
        // The unit stands under the camera and is destroyed with it; the steps let that
        // destruction and the plate's removal take place.
        game.Step(2);

        Assert.True(unit.IsDestroyed);
        Assert.Empty(Scenes.FindAll<UIUnionPlayerName>());
    }

    [Fact]
    public void The_stand_holds_one_model_at_a_time_and_each_model_resets_the_field_of_view()
    {
        UIUnitCamera.Load();
        var stand = UIUnitCamera.Instance!;
        // A second Load keeps the stand that is there, along with what it holds.
        UIUnitCamera.Load();
        Assert.Same(stand, UIUnitCamera.Instance);

        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        UIUnitCamera.Set(first, 1);
        UIUnitCamera.SetCameraFOV(15);
        // Setting the second object releases the first, still active and without a parent. It also
        // puts the field of view back from 15 to 25 and applies the scale to the holder, not to
        // the object.
        UIUnitCamera.Set(second, 0.5f);
        var camera = UIUnitCamera.GetCameraTransform()!.Require<Camera>();

        Assert.Equal((null, true), (first.Parent, first.IsActive));
        Assert.Equal((new Vector3(0.5f), 25f), (second.Parent!.LocalScale, camera.FieldOfView));
        Assert.Equal((Vector3.Zero, Layers.UIModel), (second.LocalPosition, second.Layer));
        Assert.Equal(2.25f, second.LocalEuler.X, 0.001f);

        // The second Unload finds no stand and has to pass without effect.
        UIUnitCamera.Unload();
        UIUnitCamera.Unload();
        game.Step();
        Assert.True(second.IsDestroyed && !first.IsDestroyed);
        Assert.Null(UIUnitCamera.Instance);
        Assert.Null(UIUnitCamera.GetCameraTransform());
    }

    [Fact]
    public void The_test_buttons_flash_a_rim_and_switch_cameras()
    {
        var actor = Load(2);
        actor.Object.Add<TestCharBlink>();
        var mirror = actor.Object.Add(new TestMirror { camera1 = new SceneObject("One").Add<Camera>() });
        game.Step();

        game.TapText("dd");
        Assert.True(actor.Model!.GetInChildren<MeshRenderer>()!.Material.RimColor.R > 0.5f);
        game.TapText("2");
        Assert.False(mirror.camera1!.Object.IsActive);
    }

    [Fact]
    public void A_face_process_keeps_the_last_face_material_beside_it_and_a_change_of_face_leaves_it_as_it_is()
    {
        var head = new SceneObject("Head");
        // Reading Material gives the renderer's own instance, which is the one the face process
        // must hold for the comparison by reference to succeed.
        Material Mesh(string name) => (head.Add(new MeshRenderer { SharedMaterial = new() { Name = name } })).Material;
        // Two names begin with face, and the later one wins; hair comes last of all but does not
        // count.
        var (_, _, late, _) = (Mesh("skin"), Mesh("face_open"), Mesh("face_shut"), Mesh("hair"));
        var face = head.Add<MaterialProcess>();
        game.Step();
        Assert.Same(late, face.FaceMaterial);

        face.RunBlink();
        face.ChangeFaceMaterial(1);
        // Five seconds leave a running blink time to act, yet the material must keep its name and
        // its missing texture.
        game.Advance(5);
        face.StopBlink();
        Assert.Equal((late.Name, (Texture?)null), (face.FaceMaterial!.Name, face.FaceMaterial.Texture));
    }

    [Fact]
    public void A_material_named_twice_takes_the_later_texture_and_an_npc_takes_only_the_enemy_s_variations()
    {
        var tables = TableManager.Instance;
        // Unit variations are stored under the id of the resource row, enemy variations under the
        // npc id, so the two entries here do not share a key.
        var unitRow = (int)tables.unit_rscList[Goblin].id;
        tables.unit_variation_rscDictionary[unitRow] =
        [
            new() { material = "body", texture = "Units/Tints/ember.png" },
            new() { material = "body", texture = "Units/Tints/frost.png" },
        ];
        tables.enemy_variation_rscDictionary[-1] = [new() { material = "body", texture = "Units/Tints/dusk.png" }];
        // Loads the texture through the resource manager, so that it can be compared with what the
        // model wears.
        Texture Tint(string name)
        {
            Texture? texture = null;
            game.Run(
                ResourceManager.Instance.LoadAssetAsync<Texture>($"Units/Tints/{name}.png", each => texture = each)
            );
            return texture!;
        }
        List<Texture?> Worn(Actor actor) =>
            [.. actor.Model!.GetAllInChildren<MeshRenderer>().Select(mesh => mesh.Material.Texture)];

        var unit = Worn(Load(Goblin));
        Assert.Contains(Tint("frost"), unit);
        Assert.DoesNotContain(Tint("ember"), unit);
        // The same unit row still carries its frost variation, but with an npc id the enemy entry
        // replaces it and is not merged with it.
        var npc = Worn(Load(Goblin, npcId: -1));
        Assert.Contains(Tint("dusk"), npc);
        Assert.DoesNotContain(Tint("frost"), npc);
    }

    /// <summary>
    /// Puts a new actor on an object of its own and runs the load to its end, so Model can be read
    /// at once. Two calls for one unit give the same model only if the first actor released it.
    /// </summary>
    private Actor Load(int unitId, int npcId = 0)
    {
        var actor = new SceneObject("Unit").Add<Actor>();
        game.Run(actor.LoadAsync(TableManager.Instance.unit_rscList[unitId], null, npcId, 0.001f));
        return actor;
    }
}
