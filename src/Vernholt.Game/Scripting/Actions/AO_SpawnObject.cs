namespace Vernholt.Game;

/// <summary>Makes a copy of a template at an object.</summary>
public sealed class AO_SpawnObject : InstantAction
{
    public SceneObject spawnPrefab = null!;

    /// <summary>
    /// Seconds until it is destroyed. With 0 it stays, and is spawned again when progress is restored.
    /// </summary>
    public float lifeTime = 3;

    /// <summary>Turned with the object, but not scaled.</summary>
    public Vector3 localPositionOffset;

    public Vector3 localRotationOffset;
    public string targetParameter = "";
    public bool makeChildOfSpawnTarget;

    /// <summary>The name by which later actions, and the target's other scripts, know the copy.</summary>
    public string spawnedObjectParameterName = "";

    public bool cleanupOnRoundEnd;

    public static AO_SpawnObject FromContent(SceneObject template) => new() { spawnPrefab = template };

    public override void DoSaveRestore(ActionObjectExecuteContext context)
    {
        if (lifeTime == 0)
        {
            Apply(context);
        }
    }

    public override void CheckUse(ScriptCheck script)
    {
        script.Find(targetParameter);
        if (spawnedObjectParameterName.Length > 0)
        {
            script.With(spawnedObjectParameterName, spawnPrefab);
        }
    }

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameter)?.Transform is not { } origin)
        {
            Log.Message(
                $"AO_SpawnObject couldn't find object to spawn relative to: {targetParameter}", context.TargetObject);
            return;
        }

        var spawned = spawnPrefab.Instantiate(
            origin.Position + origin.Rotation.Rotate(localPositionOffset),
            origin.Rotation * Rotations.Euler(localRotationOffset),
            makeChildOfSpawnTarget ? origin : null);
        if (spawnedObjectParameterName.Length > 0)
        {
            context.eventTarget.IfAlive()?.SetNamedParameter(spawnedObjectParameterName, spawned);
            (context.dynamicParameters ??= []).Add(new ActionObjectParameter(spawnedObjectParameterName, spawned));
        }

        if (lifeTime > 0)
        {
            spawned.Destroy(lifeTime);
        }

        if (cleanupOnRoundEnd)
        {
            BoardHandler.Instance?.AddRoundCleanupobject(spawned);
        }
    }
}
