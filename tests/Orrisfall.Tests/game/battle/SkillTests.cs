/*
 * Pins how skills run in a battle: which one a rotation picks, when the actions of a timeline
 * begin and end, and what a stop, a pause or a death leaves behind. Combatants come from the
 * Skirmish base as this[Rowan] and the like. Many tests call the helper Play, which hangs a new
 * Timeline under Rowan and uses it out of turn with one effect, then advance the game and look at
 * the result. Tests that want no hits worked out build a Timeline themselves and call its own
 * Play. Expected counts are in steps, 60 to the second.
 */
using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Tests;

public sealed class SkillTests : Skirmish
{
    [Fact]
    public void A_rotation_drops_what_does_not_repeat_and_silence_leaves_only_attacks()
    {
        var boss = this[Vesper];
        // 802 and 804 come once each, while 801 and 809 return. The closing 809, 801 is the
        // rotation coming round again without the 802 that stood before them.
        Assert.Equal([802, 809, 801, 809, 804, 809, 809, 801], NextSkills(boss, 8));

        Give(boss, BuffType.Silence);
        Assert.Equal([809, 809, 809], NextSkills(boss, 3));
    }

    /// <summary>
    /// With the rotation cut to a single step that silence forbids, the boss must still do
    /// something each turn, and that is its normal attack, 1209.
    /// </summary>
    [Fact]
    public void A_rotation_with_nothing_usable_falls_back_on_the_normal_attack()
    {
        // The table's list is edited in place, and before the boss is created, so the boss has the
        // shortened rotation from its first turn.
        var rotation = TableManager.Instance.GetUnitAttackOrderList(12, 1)!;
        rotation.RemoveRange(1, rotation.Count - 1);
        BattleActor boss = null!;
        Game.Run(Battle.CreateActor(TeamType.Enemy, GameDriver.Monsters(1, 1, 12)[0], 1, created => boss = created));
        boss.ChangeState(StateType.Wait);

        Give(boss, BuffType.Silence);
        Assert.Equal([1209], NextSkills(boss, 1));
        boss.ClearBuffs(true);
        // The step passed over in silence was not used up: 1202 comes as soon as the silence is
        // gone, and only then does the fallback take over.
        Assert.Equal([1202, 1209, 1209], NextSkills(boss, 3));
    }

    [Fact]
    public void A_silenced_mystique_ahead_of_a_basic_step_waits_out_the_silence_and_is_used_first_after_it()
    {
        var rotation = TableManager.Instance.GetUnitAttackOrderList(12, 1)!;
        rotation.RemoveRange(1, rotation.Count - 1);
        // Two steps are left: the mystique, now good for one use, and a basic attack that repeats.
        rotation[0].is_repeatable = 0;
        rotation.Add(new() { skill_type = "basic", is_repeatable = 1 });
        BattleActor boss = null!;
        Game.Run(Battle.CreateActor(TeamType.Enemy, GameDriver.Monsters(1, 1, 12)[0], 1, created => boss = created));
        boss.ChangeState(StateType.Wait);

        Give(boss, BuffType.Silence);
        Assert.Equal([1209, 1209], NextSkills(boss, 2));
        boss.ClearBuffs(true);
        // The basic step served twice during the silence, but the place in the rotation did not
        // move past the mystique. It comes first now and, not being repeatable, only once.
        Assert.Equal([1202, 1209, 1209], NextSkills(boss, 3));
    }

    /// <summary>
    /// The third row is the counterexample: a word that is neither spelling is not taken for a
    /// mystique, so the boss opens with 1209.
    /// </summary>
    [Theory]
    [InlineData("MYSTIQUE", 1202)]
    [InlineData("Mistique", 1202)]
    [InlineData("mystic", 1209)]
    public void A_rotation_step_names_its_mystique_in_either_spelling_and_any_case(string skillType, int first)
    {
        var rotation = TableManager.Instance.GetUnitAttackOrderList(12, 1)!;
        rotation.RemoveRange(1, rotation.Count - 1);
        rotation[0].skill_type = skillType;
        BattleActor boss = null!;
        Game.Run(Battle.CreateActor(TeamType.Enemy, GameDriver.Monsters(1, 1, 12)[0], 1, created => boss = created));
        boss.ChangeState(StateType.Wait);

        Assert.Equal([first, 1209], NextSkills(boss, 2));
    }

    /// <summary>
    /// The phase begins at exactly half the HP, and the +1 further down is the smallest value above
    /// it. What matters is the order: hits are settled for the skill first chosen, and the phase's
    /// skill then plays without targets of its own.
    /// </summary>
    [Fact]
    public void A_boss_at_half_HP_swaps_in_its_phase_skills_after_the_hits_are_settled()
    {
        var boss = this[Vesper];
        boss.HP = boss.MaxHP / 2;
        boss.ChangeState(StateType.Move);
        Game.WaitUntil(() => boss.CurrentSkill != null);
        // The turn's skill comes from the phase change itself, and nothing is rolled for it.
        Assert.Equal(806, boss.CurrentSkill!.ID);
        Assert.Empty(boss.CurrentSkill.Timeline!.Targets.Objects());
        boss.ChangeState(StateType.Wait);

        // The special's own hits are rolled, and the phase's special plays in its place.
        var special = boss.MysterySkill!;
        // The boss's own special was fetched before this call, so the two timelines can be told
        // apart afterwards: 807 plays with no targets, while the targets rolled sit in the one it
        // replaced.
        boss.UseMysterySkill();
        Assert.Equal(807, boss.CurrentSkill!.ID);
        Assert.Empty(boss.CurrentSkill.Timeline!.Targets.Objects());
        Assert.NotEmpty(special.Timeline!.Targets.Objects());
        Game.WaitUntil(() => boss.CurrentSkill == null);
        Assert.DoesNotContain(Battle.Actors, actor => actor.IsBuffExists(BuffType.Curse));

        // Healed above half, it has its own special again.
        boss.HP = boss.MaxHP / 2 + 1;
        // The healed boss needs an update in the Move state to notice its HP, so one is run by
        // hand without moving the rest of the battle on.
        boss.ChangeState(StateType.Move);
        boss.CustomUpdate();
        boss.ChangeState(StateType.Wait);
        boss.UseMysterySkill();
        Assert.Equal(special, boss.CurrentSkill);
    }

    [Fact]
    public void Overlapping_specials_hold_everybody_else_until_both_have_ended()
    {
        var (first, second, foe) = (this[Rowan], this[Berrin], this[Vesper]);
        first.SP = second.SP = foe.SP = MaxSP;
        first.OnClickMysterySkillButton();
        Game.Advance(0.5f);
        Assert.True(CameraWork.IsShowingExclusive);
        // Both click while the first special has everybody else paused. Berrin gets in, and the
        // foe does not, which its untouched SP at the end confirms.
        foe.OnClickMysterySkillButton();
        second.OnClickMysterySkillButton();
        Assert.Equal([second, first], Battle.Actors.Where(actor => !actor.Pause));

        Game.WaitUntil(() => first.CurrentSkill == null);
        // The first special is over, but its caster is now held in turn, because the second is
        // still running.
        Assert.Equal([second], Battle.Actors.Where(actor => !actor.Pause));
        Game.WaitUntil(() => !Battle.IsMysterySkillRunning);
        Assert.DoesNotContain(Battle.Actors, actor => actor.Pause || actor.Object.Layer == Layers.TopCharacter);
        // With the last special gone, the battle camera is on top again and time runs at its
        // normal rate.
        Assert.Equal((Battle.CameraWorker, 1, MaxSP), (CameraWork.Top, Time.Scale, foe.SP));
    }

    [Fact]
    public void The_sub_skill_rests_for_three_turns_and_silence_seals_it()
    {
        var actor = this[Rowan];
        // The silenced click must leave no trace: were the rest started by it, the click after the
        // silence would be refused too.
        Give(actor, BuffType.Silence);
        actor.OnClickSubSkillButton();
        Assert.Null(actor.CurrentSkill);

        actor.ClearBuffs(true);
        actor.OnClickSubSkillButton();
        Assert.Equal((actor.SubSkill, 3), (actor.CurrentSkill, actor.SubSkillCooltime));
        // The rest stands at 3 as soon as the skill is used, and each turn takes one off, so three
        // turns bring it to 0.
        NextSkills(actor, 3);
        Assert.Equal(0, actor.SubSkillCooltime);
    }

    [Theory]
    [InlineData(1f, 61)]
    // At half as fast again the keyframe clock gains 0.025 a step, which falls just short of 1 after 40 steps; the
    // strikes' own spacing does not speed up.
    [InlineData(1.5f, 41)]
    public void Strikes_fall_on_their_steps(float speed, int first)
    {
        var target = this[Dewdrop];
        var timeline = Play(Effect("attack", 100), new HitEffectAction { Delay = 1, HitCount = 3 });
        timeline.Speed = speed;
        var strikes = new List<int>();
        var step = 1;
        // The total from before the step is kept in taken, so a step counts as a strike only if
        // damage was added during it.
        for (var taken = 0; timeline.IsPlaying; step++, taken = target.TotalTaken)
        {
            Game.Step();
            if (target.TotalTaken > taken)
                strikes.Add(step);
        }

        // At normal speed the three strikes fall on steps 61, 66 and 72, and the fourth number,
        // 78, is the step in which the timeline ended. At 1.5 they are 41, 46, 52 and 58: only the
        // delay got shorter.
        Assert.Equal([first, first + 5, first + 11, first + 17], [.. strikes, step - 1]);
        Assert.Equal(150, this[Rowan].SP);
    }

    [Fact]
    public void An_empty_timeline_ends_the_turn_at_once()
    {
        // No step is run before the check, so the turn has to be over by the time Play returns.
        Play(Effect("attack", 100));
        Assert.Equal(StateType.Move, this[Rowan].State);
    }

    /// <summary>
    /// The aura depends on the buff being accepted and not on the action being played. The same
    /// burn is refused while Freeze is on the target and accepted the second time, though the test
    /// never clears Freeze itself.
    /// </summary>
    [Fact]
    public void A_refused_buff_leaves_no_aura()
    {
        var aura = SceneObject.Template("aura");
        Give(this[Dewdrop], BuffType.Freeze);
        Play(Effect("burn", 3), new BuffEffectAction { Prefab = aura });
        Game.Step(2);
        Assert.Null(Scenes.Find("aura"));

        Play(Effect("burn", 3), new BuffEffectAction { Prefab = aura });
        Game.Step(2);
        Assert.True(Scenes.Find("aura")!.IsUnder(this[Dewdrop].Object));
    }

    [Fact]
    public void A_buff_aura_takes_the_layer_of_its_holder_and_not_the_highlight_of_its_caster()
    {
        // The caster is moved to another layer first, so an aura that copied its layer would be
        // told from one that took the target's.
        this[Rowan].Object.SetLayerRecursively(Layers.TopCharacter);
        Play(Effect("burn", 3), new BuffEffectAction { Prefab = SceneObject.Template("aura") });
        Game.Step(2);

        Assert.Equal(this[Dewdrop].Object.Layer, Scenes.Find("aura")!.Layer);
    }

    [Fact]
    public void Caster_effects_and_beams_with_no_part_to_stand_at_stand_at_the_caster_not_where_the_pool_left_them()
    {
        var caster = this[Rowan].Object;
        var (flash, beam) = (SceneObject.Template("flash"), SceneObject.Template("beam"));
        foreach (var template in new[] { flash, beam })
        {
            // A copy of each template is borrowed and returned at a far place, so the effects
            // below come out of the pool with a position that is plainly wrong unless it is set
            // anew.
            var left = EffectManager.Instance.GetFromSource(template);
            left.Position = new Vector3(50, 0, 50);
            EffectManager.Instance.Return(left);
        }
        // The two actions lack their part in different ways: the wing exists but is inactive, and
        // no part is called "nowhere".
        caster.AddChild("wing").SetActive(false);

        Play(
            Effect("attack", 100),
            new CasterHitEffectAction { Effect = flash, AttachObject = "wing" },
            new LaserEffectAction { Laser = beam, StartObject = "nowhere" }
        );
        Game.Step(2);

        // The caster has begun to move meanwhile; the copies left behind stand 50 units away.
        Assert.All(
            new[] { "flash", "beam" },
            name => Assert.InRange(Vector3.Distance(caster.Position, Scenes.Find(name)!.Position), 0, 1)
        );
    }

    [Fact]
    public void A_slow_motion_ends_with_its_skill_and_a_paused_battle_stays_still_through_it()
    {
        // The EmptyAction with a long delay keeps the timeline playing after the action under test
        // is done. Without it the skill would end by itself and its clean-up would hide what is
        // being checked.
        var timeline = Play(Effect("attack", 100), new TimeScaleAction { Scale = 0.5f }, new EmptyAction { Delay = 5 });
        Game.Step();
        Assert.Equal(0.5f, Time.Scale);

        // The pause and the slow motion both act on Time.Scale. Stopping the timeline gives the
        // multiplier back as 1, but the scale must stay 0 until the pause itself is lifted.
        Battle.Pause = true;
        timeline.Stop();
        Assert.Equal((1, 0), (Battle.SpeedMultiplier, Time.Scale));
        Battle.Pause = false;
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_projectile_that_fells_its_own_caster_stops_the_skill_cleanly()
    {
        // The effect reaches everybody, up to nine, and so the caster as well, which its single HP
        // does not survive. Its death stops the timeline while the projectile action is still at
        // work, and the shot must go with it.
        var everybody = Effect("attack", 100, "all");
        (everybody.count_min, everybody.count_max) = (9, 9);
        this[Rowan].HP = 1;
        var timeline = Play(
            everybody,
            new ProjectileEffectAction { Projectile = SceneObject.Template("shot") },
            new EmptyAction { Delay = 5 }
        );
        Game.Step(2);

        Assert.Equal((false, StateType.Dead), (timeline.IsPlaying, this[Rowan].State));
        Assert.Null(Scenes.Find("shot"));
    }

    [Fact]
    public void A_camera_shot_follows_the_caster_only_while_its_clip_plays()
    {
        var caster = this[Rowan];
        // The first round has no clip and the second one of 5 s. The camera's place is noted in
        // each, so the two can be compared after the loop.
        var places = new List<Vector3>();
        foreach (
            var clip in new[]
            {
                null,
                new Clip { Length = 5 },
            }
        )
        {
            var timeline = Play(
                Effect("attack", 100),
                new CameraAnimationAction { Clip = clip },
                new EmptyAction { Delay = 5 }
            );
            Game.Step(2);
            places.Add(CameraWork.Top!.Object.Position);
            Assert.True(timeline.IsPlaying);
            // The skill is ended by hand, since its last keyframe is still seconds away and the
            // next round uses the same caster.
            caster.TerminateCurrentSkill();
        }
        Assert.Equal(Vector3.Zero, places[0]);
        // The caster must stand away from the origin, or a camera left at zero could not be told
        // from one that follows.
        Assert.NotEqual(Vector3.Zero, caster.Object.Position);
        Assert.Equal(caster.Object.Position.X, places[1].X, 0.001f);

        // A shot at the middle of its targets, with nobody targeted, stands at the middle of nothing: the origin.
        var shot = caster.Object.AddChild("skill").Add(new Timeline { Caster = caster });
        shot.Keyframes.Add(
            shot.Object.Add(
                new CameraAnimationAction
                {
                    Clip = new Clip { Length = 5 },
                    Position = CameraAnimationAction.PositionType.CenterOfTarget,
                }
            )
        );
        shot.Keyframes.Add(shot.Object.Add(new EmptyAction { Delay = 5 }));
        // Played directly and not through a use, the timeline has no targets, which is the case
        // wanted here.
        shot.Play(null);
        Game.Step(2);
        Assert.True(shot.IsPlaying);
        Assert.Equal(Vector3.Zero, CameraWork.Top!.Object.Position);
    }

    /// <summary>
    /// The flare lasts 0.5 s and the skill about 3, so the effect goes back to the pool while the
    /// skill that showed it still plays. From then on the skill must not touch it, as somebody else
    /// may have it.
    /// </summary>
    [Fact]
    public void A_camera_shot_effect_ends_by_its_length_and_is_not_taken_back_from_its_next_user()
    {
        var flare = SceneObject.Template("flare");
        flare.Add(new EffectManagerManaged { ForcedLength = 0.5f });
        var timeline = Play(
            Effect("attack", 100),
            new CameraAnimationAction { Effect = flare },
            new EmptyAction { Delay = 3 }
        );
        Game.Step(2);
        var shown = Scenes.Find("flare")!;
        Game.Advance(1);
        Assert.True(timeline.IsPlaying);
        Assert.False(shown.IsActiveInHierarchy);

        // The pool hands out the very object the skill had shown. Only with the same object can
        // the end of the skill be seen to leave its new user alone.
        var lent = EffectManager.Instance.GetFromSource(flare);
        Assert.Same(shown, lent);
        Hold(lent);
        this[Rowan].TerminateCurrentSkill();
        Assert.True(lent.IsActiveInHierarchy);
    }

    [Fact]
    public void A_slide_with_nobody_to_reach_turns_back_to_where_it_stands_without_changing_its_facing()
    {
        var caster = this[Rowan].Object;
        // A turned caster is needed: facing the default way, a rotation lost on the way back would
        // go unnoticed.
        caster.Euler = new(0, 90, 0);
        var (place, facing) = (caster.Position, caster.Rotation);
        var timeline = caster.AddChild("skill").Add(new Timeline { Caster = this[Rowan] });
        timeline.Keyframes.Add(
            timeline.Object.Add(new SlideMoveAction { Return = SlideMoveAction.ReturnType.ReturnWithRotate })
        );
        timeline.Keyframes.Add(timeline.Object.Add(new EmptyAction { Delay = 1 }));
        timeline.Play(null);

        Game.Step(2);
        Assert.True(timeline.IsPlaying);
        Assert.Equal(place, caster.Position);
        // Rotations are compared by the angle between them, with a tenth of a degree allowed for
        // rounding.
        Assert.True(MathX.Angle(facing, caster.Rotation) < 0.1f, $"{caster.Euler}");
    }

    /// <summary>Running back would play over the fall, and turn the fallen caster about.</summary>
    [Fact]
    public void A_slide_whose_hit_fells_its_own_caster_leaves_it_to_its_fall()
    {
        var caster = this[Rowan];
        var run = caster.Actor!.AnimationTypeToString(Actor.AnimationType.Run);
        caster.Object.Euler = new(0, 90, 0);
        // The slide's own hit is aimed at the caster with far more power than it can survive, so
        // it dies in the middle of the action that would next run it back.
        var timeline = Play(
            Effect("attack", 1_000_000, "self"),
            new SlideMoveAction { Return = SlideMoveAction.ReturnType.ReturnWithRotate, EndClipName = run },
            new EmptyAction { Delay = 3 }
        );
        Game.Step(30);

        Assert.True(caster.IsDead);
        Assert.False(timeline.IsPlaying);
        // Comparing with true lets null pass: a model without a player or without the run clip is
        // not running either.
        Assert.NotEqual(true, caster.Actor.Object.GetInChildren<ClipPlayer>()?[run]?.IsPlaying);
    }

    [Fact]
    public void A_slide_dashes_to_where_each_target_stood_when_it_began()
    {
        var pair = Effect("attack", 100);
        (pair.count_min, pair.count_max) = (2, 2);
        // Without a return the caster stays where its last dash took it, so its final place shows
        // the point that was aimed at.
        var timeline = Play(
            pair,
            new SlideMoveAction { Return = SlideMoveAction.ReturnType.None },
            new EmptyAction { Delay = 3 }
        );
        Game.Step(2);
        var second = timeline.Targets.Objects()[1];
        var stood = second.Position;
        // The second target moves 6 units once the slide has begun, so its old place and its new
        // one are far apart when the dash towards it ends.
        second.Position += new Vector3(0, 0, 6);

        Game.Step(30);
        Assert.True(timeline.IsPlaying);
        Assert.True(Vector3.Distance(stood, this[Rowan].Object.Position) < 0.001f);
    }

    /// <summary>The voice is drawn first, so the name's scatter comes from the draw after it.</summary>
    [Fact]
    public void A_skill_picks_its_voice_before_its_name_floats_up()
    {
        var rowan = this[Rowan];
        // The expected place is made by hand: seed 7, one draw thrown away in the voice's stead,
        // then a name created at the same spot. Seeding with 7 again lets the skill make the same
        // draws, and a name drawn before the voice would land elsewhere.
        Rand.Seed(7);
        Rand.Range(0, 2);
        SkillNameObject.Create(rowan.Object.Position + rowan.HeadOffset / 2, "drawn after the voice");
        var reference = Game.All<SkillNameObject>().Single();

        Rand.Seed(7);
        Play(Effect("attack", 100), new EmptyAction { Delay = 1 });
        var shown = Game.All<SkillNameObject>().Single(name => name != reference);
        Assert.Equal(reference.Object.LocalPosition, shown.Object.LocalPosition);
    }

    [Fact]
    public void A_finished_timeline_still_knows_its_targets_when_it_reports_back()
    {
        var timeline = this[Rowan].Object.AddChild("skill").Add(new Timeline { Caster = this[Rowan] });
        timeline.Keyframes.Add(timeline.Object.Add(new EmptyAction { Delay = 1 }));
        timeline.Targets.Add(this[Dewdrop], 1);
        var seen = new List<int>();
        // The targets are counted inside the callback, since they are cleared once it has been
        // told. Seen from outside, the list is empty in either case.
        timeline.Play(() => seen.Add(timeline.Targets.Objects().Count));

        Game.WaitUntil(() => !timeline.IsPlaying);

        Assert.Equal([1], seen);
        Assert.Empty(timeline.Targets.Objects());
    }

    [Fact]
    public void Targets_are_read_by_group_in_list_order_and_a_missing_part_falls_back_on_the_whole_target()
    {
        var (rowan, dewdrop) = (this[Rowan], this[Dewdrop]);
        var targets = new Timeline.TargetList();
        targets.Add(rowan, 1);
        targets.AddRange([dewdrop, rowan], 2);
        var tassel = dewdrop.Object.AddChild("Tassel");
        // The part is set 4 units off its owner, so a position taken from the whole target would
        // not pass for the part's.
        tassel.Position = dewdrop.Object.Position + new Vector3(4, 0, 0);

        // Group None stands for all groups, in the order of adding. Rowan was added to two of them
        // and is listed twice.
        Assert.Equal([rowan, dewdrop, rowan], targets.GroupIndex((int)Timeline.Group.None).Actors());
        Assert.Equal([dewdrop, rowan], targets.GroupIndex((int)Timeline.Group.Group2).Actors());
        Assert.Equal((3, dewdrop), (targets.Count, targets[1]));
        var second = targets.GroupIndex(2);
        // The part is found whatever the case of its name. Rowan has no tassel, so the whole
        // object takes its place in the list, which keeps one entry per target.
        Assert.Equal([tassel, rowan.Object], second.Objects("tassel"));
        Assert.Equal([tassel.Position, rowan.Object.Position], second.Positions("TASSEL"));
        Assert.Equal((tassel.Position + rowan.Object.Position) / 2, second.CenterPosition("tassel"));
        // An empty group has its centre at the origin, so there is no division by a count of zero.
        Assert.Equal(Vector3.Zero, targets.GroupIndex(3).CenterPosition());
    }

    /// <summary>
    /// A callback may be told more than once for one play, so whoever passes one must bear repeated
    /// calls. Here the natural end, the Stop and the switching off make three, and the two later
    /// stops go to the second callback alone.
    /// </summary>
    [Fact]
    public void A_timeline_tells_its_last_play_again_at_every_later_stop_until_another_play()
    {
        var timeline = this[Rowan].Object.AddChild("skill").Add(new Timeline { Caster = this[Rowan] });
        timeline.Keyframes.Add(timeline.Object.Add(new EmptyAction { Delay = 1 }));
        var (first, second) = (0, 0);
        timeline.Play(() => first++);
        Game.WaitUntil(() => !timeline.IsPlaying);
        timeline.Stop();
        // Put away, as with its combatant's other loans, it is stopped once more.
        timeline.Object.SetActive(false);
        Assert.Equal(3, first);

        timeline.Object.SetActive(true);
        timeline.Play(() => second++);
        timeline.Stop();
        timeline.Stop();
        Assert.Equal((3, 2), (first, second));
    }

    [Fact]
    public void A_timeline_put_away_with_its_released_caster_tells_its_play_that_it_has_stopped()
    {
        var timeline = this[Rowan].Object.AddChild("skill").Add(new Timeline { Caster = this[Rowan] });
        timeline.Keyframes.Add(timeline.Object.Add(new EmptyAction { Delay = 1 }));
        var told = 0;
        timeline.Play(() => told++);

        // Only the caster is switched off; the timeline is its child and stops because it goes
        // inactive with it.
        this[Rowan].Object.SetActive(false);

        Assert.Equal((1, false), (told, timeline.IsPlaying));
    }

    [Fact]
    public void A_skill_put_away_in_the_middle_of_a_use_never_strikes_for_it_when_played_again_as_a_show()
    {
        var target = this[Dewdrop];
        var timeline = Play(Effect("attack", 100), new HitEffectAction { Delay = 1 });
        // Ten steps are far short of the 61st, where a delay of 1 s falls due, so the hit has been
        // worked out but not dealt when the skill is put away.
        Game.Step(10);
        timeline.Object.SetActive(false);
        timeline.Object.SetActive(true);

        // A staged show plays the skill as it stands, with no hits worked out for it.
        timeline.Play(null);
        Game.WaitUntil(() => !timeline.IsPlaying);

        Assert.Equal(0, target.TotalTaken);
    }

    /// <summary>
    /// The action says "cape" and the child is called "Cape", so the part is found without regard
    /// to case.
    /// </summary>
    [Fact]
    public void A_part_switched_for_half_a_second_shows_for_twenty_nine_steps_and_a_stop_switches_it_back_at_once()
    {
        var cape = this[Rowan].Object.AddChild("Cape");
        cape.SetActive(false);
        int StepsShown()
        {
            var timeline = Play(
                Effect("attack", 100),
                new ChildToggleAction { ChildNames = ["cape"], Time = 0.5f },
                new EmptyAction { Delay = 3 }
            );
            // Counting starts after the step that switches the cape on and includes the one that
            // switches it off again.
            Game.WaitUntil(() => cape.IsActive);
            var steps = 0;
            // The limit of 100 makes a cape that is never switched back fail the count instead of
            // hanging the test.
            for (; cape.IsActive && steps < 100; steps++)
                Game.Step();
            Assert.True(timeline.IsPlaying);
            this[Rowan].TerminateCurrentSkill();
            return steps;
        }
        Assert.Equal(29, StepsShown());

        Play(
            Effect("attack", 100),
            new ChildToggleAction { ChildNames = ["cape"], Time = 0.5f },
            new EmptyAction { Delay = 3 }
        );
        Game.WaitUntil(() => cape.IsActive);
        // Ten steps are about a third of the time set, so only the stop can account for the cape
        // being off afterwards.
        Game.Step(10);
        this[Rowan].TerminateCurrentSkill();
        Assert.False(cape.IsActive);
    }

    [Fact]
    public void A_clip_action_at_a_faster_timeline_lasts_the_clips_length_shortened_by_the_speed()
    {
        var clip = this[Rowan].Object.GetInChildren<ClipPlayer>()!["key_motion"]!;
        // No EmptyAction follows here, because the length of the clip action itself is measured by
        // when the timeline ends.
        var timeline = Play(Effect("attack", 100), new AnimationClipAction { ClipName = "key_motion" });
        timeline.Speed = 1.2f;
        var steps = 0;
        for (; timeline.IsPlaying && steps < 1000; steps++)
            Game.Step();
        // A clip of 1.2 s, for example, would take 1 s at this speed, or 60 steps. Two steps
        // either way allow for the beginning, the end and rounding.
        Assert.InRange(steps, clip.Length / 1.2f * 60 - 2, clip.Length / 1.2f * 60 + 2);
    }

    [Fact]
    public void A_clip_action_fades_over_to_a_clip_already_playing_without_starting_it_afresh()
    {
        var model = this[Rowan].Object.GetInChildren<ClipPlayer>()!;
        var clip = model.CrossFade("key_motion", 0)!;
        // The clip has to be well under way first, or a restart could not be told from going on.
        Game.Advance(0.25f);
        var reached = clip.Time;
        Assert.True(reached > 0.1f);

        Play(Effect("attack", 100), new AnimationClipAction { ClipName = "key_motion" });
        Game.Step();
        // A fade that began the clip afresh would put its time back near zero, below what it had
        // reached.
        Assert.True(clip.Time >= reached, $"the clip went back to {clip.Time}s from {reached}s");
    }

    /// <summary>
    /// The first shake would last until 2 s, but the second takes over at 0.3 s and is done at 0.8
    /// s. The last look comes just after 1 s, so a still camera proves that the first did not
    /// resume.
    /// </summary>
    [Fact]
    public void A_later_shake_of_a_timeline_takes_over_from_an_earlier_one_and_a_paused_battle_still_shakes()
    {
        var timeline = Play(
            Effect("attack", 100),
            new CameraShakeAction { ShakeTime = 2 },
            new CameraShakeAction { Delay = 0.3f, ShakeTime = 0.5f },
            new EmptyAction { Delay = 3 }
        );
        var lens = CameraWork.Top!.LowerCamera.Object;
        Game.Advance(0.5f);
        Battle.Pause = true;
        Game.Step();
        var shaken = lens.LocalPosition;
        // Two steps in the paused battle must give two different offsets; a camera merely frozen
        // askew would give the same one twice.
        Game.Step();
        Assert.NotEqual(shaken, lens.LocalPosition);

        Game.Advance(0.5f);
        Assert.Equal(Vector3.Zero, lens.LocalPosition);
        Assert.True(timeline.IsPlaying);
        Battle.Pause = false;
    }

    /// <summary>
    /// A rig zeroes its cameras only when it is taken, so one that stays up, as the battle camera does, stays askew
    /// after a shake that is cut short unless the shake puts its cameras back itself.
    /// </summary>
    [Fact]
    public void A_shake_cut_short_by_one_on_another_rig_or_by_its_skill_being_put_away_stills_its_cameras()
    {
        var battleLens = CameraWork.Top!.LowerCamera.Object;
        var timeline = Play(
            Effect("attack", 100),
            new CameraShakeAction { ShakeTime = 2 },
            new CameraAnimationAction
            {
                Delay = 0.2f,
                Clip = new Clip { Length = 5 },
            },
            new CameraShakeAction { Delay = 0.1f, ShakeTime = 2 },
            new EmptyAction { Delay = 3 }
        );
        // This first look shows that the battle camera really was shaking, without which its rest
        // later on would mean nothing.
        Game.Advance(0.1f);
        Assert.NotEqual(Vector3.Zero, battleLens.LocalPosition);
        Game.Advance(0.4f);
        // By 0.5 s the clip's camera is on top and shaking. The battle camera's own shake of 2 s
        // was not over, yet it is back at zero, so the change of rig put it there.
        Assert.NotEqual(battleLens, CameraWork.Top!.LowerCamera.Object);
        Assert.NotEqual(Vector3.Zero, CameraWork.Top.LowerCamera.Object.LocalPosition);
        Assert.Equal(Vector3.Zero, battleLens.LocalPosition);
        timeline.Object.SetActive(false);

        timeline = Play(Effect("attack", 100), new CameraShakeAction { ShakeTime = 2 }, new EmptyAction { Delay = 3 });
        Game.Advance(0.1f);
        Assert.NotEqual(Vector3.Zero, battleLens.LocalPosition);
        // This time there is no second shake, so switching off the skill object is all that can
        // bring the camera to rest.
        timeline.Object.SetActive(false);
        Assert.Equal(Vector3.Zero, battleLens.LocalPosition);
    }

    /// <summary>Every hit action on the skill object weighs in its group, in the order the object holds them.</summary>
    [Fact]
    public void A_group_s_weight_counts_every_hit_action_of_the_skill_object_in_the_order_it_holds_them()
    {
        var caster = this[Rowan];
        var timeline = caster.Object.AddChild("skill").Add(new Timeline { Caster = caster });
        // In 32-bit floats, 0.1 + 0.2 + 0.35 falls just below 0.65, and 0.35 + 0.2 + 0.1 just above it.
        float[] factors = [0.1f, 0.2f, 0.35f, 0.5f];
        var (first, second, third) = (
            timeline.Object.Add(new HitEffectAction { DamageFactor = factors[0] }),
            timeline.Object.Add(new HitEffectAction { DamageFactor = factors[1] }),
            timeline.Object.Add(new HitEffectAction { DamageFactor = factors[2] })
        );
        // Not among the keyframes: it never strikes, but it is one of the object's hit actions.
        var idle = timeline.Object.Add(new HitEffectAction { DamageFactor = factors[3] });
        // The keyframes are in the reverse order and leave idle out, so adding up the keyframes
        // would give another sum than adding up the object's actions.
        timeline.Keyframes.AddRange([third, second, first, timeline.Object.Add(new EmptyAction { Delay = 5 })]);
        // The helper Play makes a keyframe of each action it is given, so it cannot set up the
        // idle one, and the use is spelled out here.
        caster.UseOutOfTurn(
            new()
            {
                Timeline = timeline,
                Effects = [Effect("attack", 100)],
                Level = 1,
            },
            isMystery: false
        );

        // The expected sum is built in the order of adding, starting from 0, because it is
        // compared exactly and float addition depends on its order.
        var weight = factors.Aggregate(0f, (sum, factor) => sum + factor);
        Assert.Same(first.HitData, idle.HitData);
        Assert.All(first.HitData!.Targets, hit => Assert.Equal(weight, hit.RemainFactor));
        caster.TerminateCurrentSkill();
    }

    [Fact]
    public void Keyframes_due_in_one_step_begin_in_order_nest_in_place_wait_out_a_pause_and_all_clean_up_on_a_stop()
    {
        var log = new List<string>();
        var steps = CustomUpdateManager.Instance;
        var timeline = this[Rowan].Object.AddChild("skill").Add(new Timeline { Caster = this[Rowan] });
        timeline.Keyframes.AddRange([
            timeline.Object.Add(new Noting(log, "a", nests: true)),
            timeline.Object.Add(new Noting(log, "b")),
            timeline.Object.Add(new Noting(log, "c") { Delay = 0.5f }),
            timeline.Object.Add(new Noting(log, "d") { Delay = 1 }),
        ]);
        // Turns the step noted after the '@' into a distance from the given start. Single also
        // makes sure that the keyframe began just once since the log was cleared.
        int Began(string name, int since) =>
            int.Parse(log.Single(line => line.StartsWith(name + " begins")).Split('@')[1]) - since;

        var played = steps.CurrentFrame;
        timeline.Play(() => log.Add("told"));
        Game.WaitUntil(() => log.Exists(line => line.StartsWith("c begins")));
        var first = played;
        // The nested routine starts at once inside its outer one, and the next keyframe does not
        // wait for either to finish: a has only reached its inner yield when it is followed and b
        // begins.
        Assert.Equal(
            [
                $"a begins@{first}",
                $"a 1@{first}",
                $"a inner 1@{first}",
                $"a is followed@{first}",
                $"b begins@{first}",
                $"b done@{first}",
                // The routine that began in this step is advanced a second time in it.
                $"a inner 2@{first}",
                $"a done@{first}",
            ],
            log.Take(8)
        );
        var due = Began("c", played);

        // Played again while it plays, the running play is ended and told first.
        log.Clear();
        played = steps.CurrentFrame;
        timeline.Play(() => log.Add("told again"));
        // The clean-up goes through all keyframes in order, even d, which had not begun, and the
        // earlier play is told after that. Nothing of the new play is in the log yet.
        Assert.Equal(["a cleaned", "b cleaned", "c cleaned", "d cleaned", "told"], log);
        Game.WaitUntil(() => steps.CurrentFrame >= played + 3);
        timeline.Pause = true;
        var held = steps.CurrentFrame;
        Game.WaitUntil(() => steps.CurrentFrame >= held + 5);
        // The length of the pause is measured and not taken to be 5, since the wait may end later
        // than asked. The keyframe must be late by exactly that number of steps.
        var pausedFor = steps.CurrentFrame - held;
        timeline.Pause = false;
        Game.WaitUntil(() => log.Exists(line => line.StartsWith("c begins")));
        Assert.Equal(due + pausedFor, Began("c", played));

        // Stopped before its last keyframe, every keyframe is cleaned up, begun or not, and the play told once.
        log.Clear();
        timeline.Stop();
        // The callback of the first play is not told again, because the second play has replaced
        // it.
        Assert.Equal(["a cleaned", "b cleaned", "c cleaned", "d cleaned", "told again"], log);
        Assert.Equal(0, timeline.Targets.Count);
    }

    /// <summary>Writes down, with the step, when it begins, each of its advances, and when it is followed and cleaned up.</summary>
    private sealed class Noting(List<string> log, string name, bool nests = false) : TimelineAction
    {
        /// <summary>
        /// The routines are iterators, so calling one runs none of its body. That is why "begins"
        /// is always noted before the first line of Outer or Done.
        /// </summary>
        public override IEnumerator? OnBeginAction(float time)
        {
            Note("begins");
            return nests ? Outer() : Done();
        }

        public override void OnEndAction() => Note("is followed");

        /// <summary>
        /// No step is added here, unlike in Note, so the clean-up lists can be compared as plain
        /// text.
        /// </summary>
        public override void OnCleanup() => log.Add($"{name} cleaned");

        private void Note(string what) => log.Add($"{name} {what}@{CustomUpdateManager.Instance.CurrentFrame}");

        private IEnumerator Outer()
        {
            Note("1");
            // Yielding another routine makes the outer one wait for it, so "done" is written only
            // after "inner 2".
            yield return Inner();
            Note("done");
        }

        private IEnumerator Inner()
        {
            Note("inner 1");
            yield return null;
            Note("inner 2");
        }

        private IEnumerator Done()
        {
            Note("done");
            yield break;
        }
    }

    /// <summary>
    /// A looping effect does not end by its length, so if it disappears, something must have
    /// returned it.
    /// </summary>
    private static void Hold(SceneObject effect) => effect.Require<EffectManagerManaged>().IsLoop = true;

    /// <summary>
    /// Returns with the skill already begun but before any step, so a caller can still set the
    /// speed; with no actions it has ended by then. Each action goes to the skill object and to the
    /// keyframes in the order given. A new timeline is made at each call, so nothing of an earlier
    /// play carries over, though the caster does stay the same.
    /// </summary>
    private Timeline Play(skill_effectRow effect, params TimelineAction[] actions)
    {
        var caster = this[Rowan];
        var timeline = caster.Object.AddChild("skill").Add(new Timeline { Caster = caster });
        timeline.Keyframes.AddRange(actions.Select(timeline.Object.Add));
        caster.UseOutOfTurn(
            new()
            {
                Timeline = timeline,
                Effects = [effect],
                Level = 1,
            },
            isMystery: false
        );
        return timeline;
    }
}
