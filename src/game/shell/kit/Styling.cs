using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>The kit's modifiers for looks. Those for text reach every label on and below the entity.</summary>
public static class Styling
{
    extension(Entity entity)
    {
        /// <summary>Colours its own graphic, or else the first one below it.</summary>
        public Entity Tint(Color color) => entity.Set<Graphic>(graphic =>
        {
            graphic.Get<Legible>()?.Remove();
            graphic.color = color;
        });

        /// <summary>Puts a box behind it, or swaps the one that it has.</summary>
        public Entity On(Sprite background)
        {
            (entity.Get<Image>() ?? entity.Add<Image>()).sprite = background;
            return entity;
        }

        /// <summary>Puts plain colour behind it, with rounded corners if asked.</summary>
        public Entity On(Color color, Corners radius = default)
        {
            var image = entity.Get<Image>() ?? entity.Add<Image>();
            (image.sprite, image.color) = (radius == default ? null : new BoxSprite(radius), color);
            return entity;
        }

        public Entity Shaded(Gradient gradient) => entity.Set<Image>(image => image.gradient = gradient);

        /// <summary>Cuts its children to its rectangle.</summary>
        public Entity Masked() => entity.With(new Mask());

        /// <summary>The pointer passes through it and all its children.</summary>
        public Entity Untouchable()
        {
            entity.Group().catchesPointer = false;
            return entity;
        }

        public Entity Faded(float alpha)
        {
            entity.Group().alpha = alpha;
            return entity;
        }

        /// <summary>Its canvas group, which is added if it has none.</summary>
        public CanvasGroup Group() => entity.Get<CanvasGroup>() ?? entity.Add<CanvasGroup>();

        public Entity Bobbing() => entity.With(new Bobbing());

        public Entity Left() => entity.Labels(label => label.align = TextAlign.Left);

        public Entity Right() => entity.Labels(label => label.align = TextAlign.Right);

        public Entity FontSize(float size) =>
            entity.Labels(label => (label.fontSize, label.minFontSize) = (size, Texts.SmallestFor(size)));

        public Entity Weight(FontWeight weight) => entity.Labels(label => label.weight = weight);

        /// <summary>One line that shrinks to fit, and ends on dots if that is not enough.</summary>
        public Entity OneLine() => entity.Labels(label => (label.wraps, label.autoSize, label.ellipsis) = (false, true, true));

        /// <summary>Wraps, and shrinks if its height is fixed and too small.</summary>
        public Entity Wrapping() => entity.Labels(label => (label.wraps, label.autoSize) = (true, true));

        /// <summary>An ink outline, for the few texts that float over scenery.</summary>
        public Entity Outlined(float width = 5) =>
            entity.Labels(label => (label.outlineWidth, label.outlineColor) = (width, Theme.ink));

        Entity Labels(Action<Label> change)
        {
            entity.GetAllInChildren<Label>(includeInactive: true).ForEach(change);
            return entity;
        }
    }
}
