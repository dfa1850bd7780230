using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>One achievement's tile: its picture in a ring that fills towards the next threshold.</summary>
public sealed class AchievementEntry : Component
{
    /// <summary>From here on, two counts no longer fit the tile.</summary>
    const int smallestMaximumInPercent = 100_000;

    public Label nameText = null!;
    public Entity levelPanel = null!;
    public Label levelText = null!;
    public Label progressText = null!;
    public RadialProgressBar progressBar = null!;
    public Image icon = null!;
    public NamedIconAtlas iconAtlas = null!;

    public AchievementDef definition { get; private set; } = null!;
    public Achievement achievement { get; private set; } = null!;

    public void Initialize(AchievementDef definition, Achievement achievement, bool initializeToZero)
    {
        (this.definition, this.achievement) = (definition, achievement);
        nameText.text = definition.name;
        levelPanel.SetActive(achievement.level > 0);
        levelText.text = $"{achievement.level:N0}";
        icon.sprite = iconAtlas.GetIcon(definition.icon);
        icon.entity.SetActive(icon.sprite is not null);
        SetText();
        progressBar.SetValueRange(GetMinValue(), GetMaxValue());
        if (!initializeToZero)
            Animate();
    }

    /// <summary>Shows a newer value; the badge and the ring's range stay.</summary>
    public void Set(Achievement achievement)
    {
        this.achievement = achievement;
        progressBar.SetProgress(achievement.value);
        SetText();
    }

    public void Animate()
    {
        progressBar.SetProgress(achievement.value);
        progressBar.Animate();
    }

    public void SetText()
    {
        var maximum = GetMaxValue();

        // Cut rather than rounded, so that it never says 100% too early.
        progressText.text = maximum < smallestMaximumInPercent ? Counts() : $"{1000L * achievement.value / maximum / 10.0:N1}%";
    }

    /// <summary>The threshold being worked towards, or the last one.</summary>
    public int GetMaxValue() => definition.values[NextThreshold()];

    public void ShowDescription() => Dialog.ShowFull(
        definition.name, $"{definition.description}\n\nLevel: {achievement.level}\n\n{Counts()}", null,
        picture: icon.sprite is { } picture ? Medallion(picture) : null).Forget();

    int GetMinValue() => NextThreshold() is > 0 and var next ? definition.values[next - 1] : 0;

    int NextThreshold() => Math.Min(achievement.level, definition.values.Length - 1);

    string Counts() => $"{achievement.value:N0} / {GetMaxValue():N0}";
}
