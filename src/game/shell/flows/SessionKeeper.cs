namespace Shell;

/// <summary>A component of which the first outlives its scene, until log-out; those of later scenes remove themselves.</summary>
public abstract class SessionKeeper<T> : Component where T : SessionKeeper<T>
{
    public static T? instance { get; protected set; }

    public static void DisposeSingleton()
    {
        instance?.entity.Destroy();
        instance = null;
    }

    /// <summary>Returns false, and destroys the entity, when there is one already.</summary>
    protected bool BecomeInstance()
    {
        if (instance is not null)
        {
            entity.Destroy();
            return false;
        }

        instance = (T)this;
        entity.KeepAcrossScenes();
        return true;
    }
}
