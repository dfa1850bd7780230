using Engine.Animation;

namespace Shell;

/// <summary>Gives its entity's animator a speed of its own, so that a crowd of copies does not move in step.</summary>
public sealed class RandomizeAnimatorSpeed : Component
{
    public Vector2 speedRange = new(0.7f, 1.1f);

    protected override void OnStart() => Require<Animator>().speed = Chance.looks.Range(speedRange.X, speedRange.Y);
}
