/*
 * Animates a button each frame by moving a depth between 0 and 1, rounding it to a step, and
 * showing the matching variant of the face while shifting the content by the same distance. The
 * variants are built once per box sprite and shared by the buttons that use it. Label colours
 * follow a separate path: they are set on enabling and on a change of state, not per frame.
 */
using System.Runtime.CompilerServices;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>
/// Sinks a button's face into its lip while it is held and greys it while it is disabled, whichever face it has.
/// </summary>
public sealed class ButtonLook(Button button, Image face, UiTransform content) : Component
{
    const int pressSteps = 4;

    /// <summary>
    /// Keyed weakly by the sprite, so the cache does not keep an otherwise unused face alive.
    /// </summary>
    static readonly ConditionalWeakTable<BoxSprite, Variants> variants = [];

    readonly List<Label> labels = [];
    float depth;

    protected override void OnCreate() => button.stateChanged += (_, _) => ShowLabels();

    protected override void OnEnable()
    {
        // A button that was switched off while held would otherwise come back partly sunk.
        depth = 0;
        ShowLabels();
    }

    protected override void OnLateUpdate()
    {
        var isDown = button.state == ControlState.Pressed;
        depth =
            Maths.MoveTowards(depth, isDown ? 1 : 0, Time.realDeltaTime / (isDown ? Theme.pressSeconds : Theme.releaseSeconds));
        // Rounding up shows the first step as soon as the press begins: a depth of 0.3 gives 1.2
        // and so step 2. Only a depth of exactly 0 gives step 0.
        var step = (int)MathF.Ceiling(depth * pressSteps);
        var isDisabled = button.state == ControlState.Disabled;
        // Null brings back the face's own sprite. A face that is no BoxSprite keeps its picture,
        // though its content still moves.
        face.overrideSprite = face.sprite is BoxSprite box && (isDisabled || step > 0)
            ? variants.GetValue(box, static box => new Variants(box.style)).For(isDisabled, step)
            : null;
        content.shift = new Vector2(0, isDisabled ? 0 : -Theme.pressDepth * step / pressSteps);
    }

    void ShowLabels()
    {
        labels.Clear();
        foreach (var label in content.entity.GetAllInChildren(includeInactive: true, labels))
            label.overrideColor = button.state == ControlState.Disabled ? Theme.disabledText : null;
    }

    sealed class Variants(BoxStyle style)
    {
        readonly BoxSprite disabled = Theme.disabledButton.style with { radius = style.radius, shadow = style.shadow };
        readonly BoxSprite[] pressed =
            [.. Enumerable.Range(1, pressSteps).Select(step => Pressed(style, step / (float)pressSteps))];

        /// <summary>
        /// Step 1 is at index 0, so an enabled button must not ask for step 0; the caller shows the
        /// plain face then.
        /// </summary>
        public BoxSprite For(bool isDisabled, int step) => isDisabled ? disabled : pressed[step - 1];

        static BoxSprite Pressed(BoxStyle style, float depth)
        {
            // Halfway down, a lip of 10 shrinks to 6 while the face sinks by 4. Without a bottom
            // colour the fill stays as it is and just the rim fades into it.
            var shaded = style.fillBottom ?? style.fill;
            return style with
            {
                sunk = Theme.pressDepth * depth,
                fill = Color.Lerp(style.fill, shaded, depth),
                rim = style.rim with { color = Color.Lerp(style.rim.color, shaded, depth) },
                lip = style.lip with { width = MathF.Max(style.lip.width - Theme.pressDepth * depth, 0) },
            };
        }
    }
}
