/*
 * Ties each sound event to a clip, a place and, for a few, a lowered pitch. Some handlers go
 * through PlayIfSet, which does nothing when the clip is null; the rest call PlayOneShotEffect
 * directly and take a source from the shared queue whatever the clip holds. That queue must have
 * been filled by Init, since PlayOneShotEffect only logs an error when it finds it empty.
 */
namespace Vernholt.Game;

// The sound events that play an effect, and their clips.
public sealed partial class AudioManager
{
    public AudioClip? snd_harvestPlant;
    public AudioClip? snd_placeWater;
    public AudioClip? snd_rollStone;
    public AudioClip? snd_waterIntoDirt;
    public AudioClip? snd_cutGrass;
    public AudioClip? snd_dig;
    public AudioClip? snd_plantPlaced;
    public AudioClip? snd_perfectLoop;
    /// <summary>
    /// Shared by two events: Event_FoundWater plays it at normal pitch, Event_WaterBecomesDirt at
    /// half pitch.
    /// </summary>
    public AudioClip? snd_foundWaterDrop;
    public AudioClip? snd_rabbitHop;
    public AudioClip? snd_WateredPlant;
    public AudioClip? snd_PlantDestroyed;
    public AudioClip? snd_PlantGrow;
    public AudioClip? snd_BonusTurns;
    public AudioClip? snd_PatternMatch;
    public AudioClip? snd_PatternBroken;
    public AudioClip? snd_DigUpItem;
    public AudioClip? snd_Error;
    public AudioClip? snd_GameRoundStarted;
    public AudioClip? snd_PlaceGem;
    public AudioClip? snd_MeterCountUp;
    public AudioClip? snd_GemEarned;

    /// <summary>
    /// Looked up on each call, so the sound is placed where the camera is at that moment. Without a
    /// main camera it falls back to the world origin.
    /// </summary>
    private static Vector3 CameraPosition => Camera.Main?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// Played at the world origin, not at the camera as the pattern and round sounds are.
    /// </summary>
    public void Event_MeterCountUp() => PlayIfSet(snd_MeterCountUp, Vector3.Zero);

    public void Event_GemEarned() => PlayIfSet(snd_GemEarned, Vector3.Zero);

    public void Event_PlantHarvested(GamePiece piece) => PlayIfSet(snd_harvestPlant, piece.Transform.Position);

    public void Event_PatternMatch() => PlayIfSet(snd_PatternMatch, CameraPosition);

    public void Event_PatternBroken() => PlayIfSet(snd_PatternBroken, CameraPosition);

    public void Event_DigUpItem() => PlayIfSet(snd_DigUpItem, CameraPosition);

    public void Event_GameRoundStarted() => PlayIfSet(snd_GameRoundStarted, CameraPosition);

    public void Event_BonusTurns(Vector3 position) => PlayIfSet(snd_BonusTurns, position);

    public void Event_WaterPlaced(GamePiece piece) => PlayOneShotEffect(snd_placeWater, piece.Transform.Position);

    public void Event_RollStone(Vector3 loc) => PlayOneShotEffect(snd_rollStone, loc);

    public void Event_PlaceGem(Vector3 loc) => PlayOneShotEffect(snd_PlaceGem, loc);

    /// <summary>
    /// Layers two lowered clips at the same spot. Each call takes its own source, so this one event
    /// uses two of the pool; with the default of ten, eight further effects can start before either
    /// layer is cut off.
    /// </summary>
    public void Event_WaterBecomesDirt(Vector3 loc)
    {
        PlayOneShotEffect(snd_foundWaterDrop, loc, pitchScale: 0.5f);
        PlayOneShotEffect(snd_waterIntoDirt, loc, pitchScale: 0.8f);
    }

    public void Event_CutGrass(Vector3 loc) => PlayOneShotEffect(snd_cutGrass, loc);

    public void Event_Dig(Vector3 loc) => PlayOneShotEffect(snd_dig, loc);

    public void Event_PlantPlaced(Vector3 loc) => PlayOneShotEffect(snd_plantPlaced, loc);

    public void Event_PerfectLoop(int loopSize, Vector3 loc) => PlayOneShotEffect(snd_perfectLoop, loc);

    public void Event_FoundWater(Vector3 loc) => PlayOneShotEffect(snd_foundWaterDrop, loc);

    public void Event_RabbitHop(Vector3 pos) => PlayOneShotEffect(snd_rabbitHop, pos);

    public void Event_Error() => PlayOneShotEffect(snd_Error, Vector3.Zero);

    public void Event_PlantWatered(Vector3 loc) => PlayOneShotEffect(snd_WateredPlant, loc);

    public void Event_PlantGrow(Vector3 loc) => PlayOneShotEffect(snd_PlantGrow, loc);

    /// <summary>
    /// Half pitch, where the other plant events keep the default of 1.
    /// </summary>
    public void Event_PlantDestroyed(Vector3 loc) => PlayOneShotEffect(snd_PlantDestroyed, loc, pitchScale: 0.5f);

    /// <summary>Plays nothing.</summary>
    public void Event_PlantGroupHarvested(int level, Vector3 position)
    {
    }

    /// <summary>Plays nothing.</summary>
    public void Event_StartGrowTransition()
    {
    }

    /// <summary>Without a clip no source is taken, so no other effect is cut off.</summary>
    private void PlayIfSet(AudioClip? clip, Vector3 location)
    {
        if (clip is not null)
        {
            PlayOneShotEffect(clip, location);
        }
    }
}
