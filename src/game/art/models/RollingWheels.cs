namespace Art;

/// <summary>Spins wheels about their local z axes as far as the entity has travelled.</summary>
public sealed class RollingWheels(float radius, params Transform[] wheels) : Component
{
    Vector3 previousPosition;

    protected override void OnEnable() => previousPosition = transform.position;

    protected override void OnLateUpdate()
    {
        var travelled = Vector3.Dot(transform.position - previousPosition, transform.forward) / transform.worldScale.Z;
        previousPosition = transform.position;
        var turn = Rotation.Euler(0, 0, -travelled / radius * Maths.radiansToDegrees);
        foreach (var wheel in wheels)
            wheel.localRotation = Quaternion.Normalize(wheel.localRotation * turn);
    }
}
