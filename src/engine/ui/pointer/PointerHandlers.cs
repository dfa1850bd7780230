namespace Engine.Ui;

/// <summary>
/// A press belongs to the nearest entity, from the one hit upwards, with any of the three kinds of press handler.
/// </summary>
public interface IPressHandler;

/// <summary>Hears of the press.</summary>
public interface IPointerDown : IPressHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Hears of the release wherever it happens, or sooner if another entity takes the press over as a drag.</summary>
public interface IPointerUp : IPressHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Hears of a press and release on its entity with no drag between them.</summary>
public interface IPointerClick : IPressHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>The nearest one, from the entity hit upwards, gets the drag. Its end comes after the release.</summary>
public interface IDraggable
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

/// <summary>Hears when the pointer comes over its entity or any below it, and when it leaves; during drags too.</summary>
public interface IHoverable
{
    void OnPointerEnter(PointerEvent e);

    void OnPointerExit(PointerEvent e);
}

/// <summary>The nearest one, from the entity hit upwards, gets the wheel.</summary>
public interface IWheel
{
    void OnWheel(PointerEvent e);
}
