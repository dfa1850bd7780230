namespace Engine.Physics;

/// <summary>A component beside a trigger collider that hears of the bodies' colliders that come and go.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>A component beside a body that hears, in every fixed step, of each collider that the body touches.</summary>
public interface IContactListener
{
    void OnContact(in Contact contact);
}

/// <summary>A touch: with what, where in the world, and how fast the other came on relative to the listener's body.</summary>
public readonly record struct Contact(Collider other, Vector3 point, Vector3 relativeVelocity);

/// <summary>Hands physics events to an entity's listeners.</summary>
static class Listeners
{
    public static void Tell<TListener, TEvent>(this Entity entity, TEvent happening, Action<TListener, TEvent> call)
    {
        for (var i = 0; i < entity.components.Length; i++)
        {
            try
            {
                if (entity.components[i] is TListener listener and Component { isActiveAndEnabled: true, isDestroyed: false })
                    call(listener, happening);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
