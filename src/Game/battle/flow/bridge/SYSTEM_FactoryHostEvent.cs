/*
 * Empties the mission's three request buffers and turns each entry into a call to the sound,
 * camera or vibration helper. Only one-shot sounds are rationed: Play compares the time since
 * their channel last played with the gap from GapOf. Loops and stops pass straight through and
 * leave LastPlayTime alone.
 */
namespace Dots;

/// <summary>Plays the sounds, camera shakes and vibrations that the last frame asked for, newest first.</summary>
public sealed class SYSTEM_FactoryHostEvent(BattleWorld world) : BattleSystem
{
    const float SoundGap = 0.1f;
    const float IdleSoundGap = 1;

    /// <summary>When each channel last played a one-shot, on the battle's clock.</summary>
    public static readonly Dictionary<SoundFrom, float> LastPlayTime = [];

    public override void Update(float dt)
    {
        var mission = world.Global;
        while (mission.PlaySoundBuffer.TryPop(out var sound))
            Play(sound, mission.Time);
        while (mission.PlayCameraShakeBuffer.TryPop(out var shake))
            Shake(shake.Value);
        while (mission.ControllerShakeBuffer.TryPop(out var vibration))
            PhoneVibrateHelper.Vibrate(vibration.ShakeType);
    }

    static void Play(in Buffer_PlaySound sound, float now)
    {
        if (sound.SoundId <= 0)
            return;

        if (sound.IsLoop)
            Sound.PlayLoop(sound.SoundId);
        else if (sound.IsStop)
            Sound.StopLoop(sound.SoundId);
        else if (!LastPlayTime.TryGetValue(sound.From, out var last) || now - last >= GapOf(sound.From))
        {
            // Only a sound that plays is stamped, so refused ones do not prolong the wait. With a
            // gap of 0.1, requests at 5.00, 5.06 and 5.12 play the first and the third.
            LastPlayTime[sound.From] = now;
            Sound.PlayAudio(sound.SoundId);
        }
    }

    /// <summary>
    /// Negative infinity lets every request through, even several in one frame, where the time
    /// since the last is 0. Any positive gap lets one per channel through in a frame, the first
    /// popped.
    /// </summary>
    static float GapOf(SoundFrom channel) => channel switch
    {
        SoundFrom.None or SoundFrom.Shoot or SoundFrom.SkillAction => float.NegativeInfinity,
        SoundFrom.MonsterIdle1 or SoundFrom.MonsterIdle2 or SoundFrom.MonsterIdleOther => IdleSoundGap,
        _ => SoundGap,
    };

    static void Shake(CameraShake shake)
    {
        if (shake == CameraShake.Low)
            CameraMain.Shake(strength: 0.05f, duration: 0.05f);
        else if (shake == CameraShake.Mid)
            CameraMain.Shake(strength: 0.08f, duration: 0.06f);
        else if (shake == CameraShake.High)
            CameraMain.Shake(strength: 0.12f, duration: 0.1f);
    }
}
