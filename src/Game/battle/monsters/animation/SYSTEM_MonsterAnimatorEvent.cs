/*
 * Turns animation requests queued on a monster into one clip for its view. Requests wait in the
 * monster's event buffer while the event component is enabled. The job lets Choose pick one, Play
 * records it in Properties_Monster and appends the clip, and then the buffer is emptied and the
 * component disabled. Skills also write Data_MonsterAnimatorStatus, which
 * SYSTEM_MonsterAnimatorStatus counts down and IsBusy reads back here. SYSTEM_MonsterAnimatorSpeed
 * later scales the speed stored by Play.
 */
namespace Dots;

/// <summary>Picks one of a monster's waiting animation events and asks its view for the clip.</summary>
public sealed class SYSTEM_MonsterAnimatorEvent(BattleWorld world) : BattleSystem
{
    const float DeathSpeed = 1.3f;
    const float BlendFactor = 0.1f;

    public override Needs Needs => Needs.Player;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Event_MonsterAnimator>().With<Properties_Monster>(), new AnimatorPauseJob(world));

    static bool IsDeath(MonsterAnimator action) => action is MonsterAnimator.Die or MonsterAnimator.FallDie;

    static bool IsSkill(MonsterAnimator action) => action is MonsterAnimator.Skill1 or MonsterAnimator.Skill2;

    /// <summary>The oldest death or skill, or else the newest event.</summary>
    static Event_MonsterAnimator Choose(Buffer<Event_MonsterAnimator> events)
    {
        foreach (var waiting in events)
        {
            if (IsDeath(waiting.Event) || IsSkill(waiting.Event))
                return waiting;
        }
        return events.IsEmpty ? default : events[^1];
    }

    readonly struct AnimatorPauseJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref var monster = ref world.Get<Properties_Monster>(entity);
            var events = world.Buffer<Event_MonsterAnimator>(entity);
            // A death is final: once one is the current animation, later requests are thrown away
            // unplayed.
            if (!IsDeath(monster.CurrentAnimation))
            {
                var chosen = Choose(events);
                // Returning here keeps both the buffer and the enabled flag, so the choice is made
                // again next update. A chosen death doesn't wait for a skill or a hold to end.
                if (!IsDeath(chosen.Event) && IsBusy(entity))
                    return;
                Play(entity, ref monster, chosen);
            }
            events.Clear();
            commands.Disable<Event_MonsterAnimator>(entity);
        }

        bool IsBusy(Entity entity) =>
            world.Get<Data_MonsterAnimatorStatus>(entity).InSkillAction || MonsterAnimation.IsHeld(world, entity);

        void Play(Entity entity, ref Properties_Monster monster, in Event_MonsterAnimator chosen)
        {
            // Set before the clip lookup, so an action without a clip still becomes the current
            // one, while the stored speed stays as it was.
            monster.CurrentAnimation = chosen.Event;
            var isAlternate = world.IsEnabled<Tag_MonsterAnimatorModeTo>(entity);
            if (ClipOf(entity, chosen.Event, isAlternate) is not { } clip)
                return;

            var seconds = chosen.SkillContTime;
            // Writing a whole new status restarts Timer from zero, so a second skill gets its full
            // ContTime.
            if (IsSkill(chosen.Event))
                world.Set<Data_MonsterAnimatorStatus>(entity, new() { InSkillAction = true, ContTime = seconds });
            var speed = chosen.Event switch
            {
                MonsterAnimator.Run when !isAlternate => RunSpeed(monster.Id),
                MonsterAnimator.Die => DeathSpeed,
                MonsterAnimator.Skill1 or MonsterAnimator.Skill2 => chosen.SpeedFactor,
                _ => 1,
            };
            // A zero or negative factor from the event or the config would stall the clip, so it
            // counts as 1.
            monster.CurrentAnimationSpeed = speed > 0 ? speed : 1;
            world.Append(entity, new Buffer_MonsterAnimator
            {
                animationId = (int)clip,
                speedFactor = monster.CurrentAnimationSpeed,
                blendFactor = BlendFactor,
            });
        }

        MonsterClip? ClipOf(Entity entity, MonsterAnimator action, bool isAlternate) => action switch
        {
            MonsterAnimator.Idle => isAlternate ? MonsterClip.AltIdle : MonsterClip.Idle,
            MonsterAnimator.Run => isAlternate ? MonsterClip.AltRun : MonsterClip.Run,
            MonsterAnimator.Hit => isAlternate ? MonsterClip.AltHit : MonsterClip.Hit,
            MonsterAnimator.Attack => isAlternate ? MonsterClip.AltAttack : MonsterClip.Attack,
            MonsterAnimator.Skill1 => MonsterClip.Skill1,
            MonsterAnimator.Skill2 => MonsterClip.Skill2,
            MonsterAnimator.Die => AnyOf(entity, MonsterClip.Die1, MonsterClip.Die3),
            MonsterAnimator.FallDie => AnyOf(entity, MonsterClip.FallDie1, MonsterClip.FallDie2),
            _ => null,
        };

        /// <summary>
        /// Relies on the enum values from first to last being consecutive clips of one kind. For
        /// Die1 to Die3 the bound is 3, so 0, 1 or 2 is added.
        /// </summary>
        MonsterClip AnyOf(Entity entity, MonsterClip first, MonsterClip last) =>
            first + world.Get<RandomSeed>(entity).NextInt(last - first + 1);

        float RunSpeed(int monsterId) =>
            CacheHelper.GetMonsterConfig(world, monsterId, out var cfg) ? cfg.MoveAniSpeed : 1;
    }
}
