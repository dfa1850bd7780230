namespace Engine.Ui;

/// <summary>A component that knows how large it would like to be. Widths are settled first, so text can wrap.</summary>
public interface ILayoutSize
{
    float PreferredWidth();

    float PreferredHeight(float width);
}
