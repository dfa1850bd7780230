namespace Engine.Ui;

/// <summary>Catches the pointer and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => catchesPointer = true;

    protected override void Draw(Painter painter) { }
}
