using Engine.Ui;

namespace Shell;

/// <summary>The kit's modifiers for size and place. Each returns the entity, so that they chain.</summary>
public static class Placing
{
    extension(Entity entity)
    {
        public Entity Size(float side) => entity.Size(side, side);

        public Entity Size(float width, float height) => entity.Width(width).Height(height);

        public Entity Width(float width)
        {
            entity.ui.width = width;
            entity.Get<LayoutElement>()?.minWidth = 0;
            return entity;
        }

        public Entity Height(float height)
        {
            entity.ui.height = height;
            entity.Get<LayoutElement>()?.minHeight = 0;
            return entity;
        }

        public Entity MinWidth(float width) => entity.Asking(element => element.minWidth = width);

        public Entity MinHeight(float height) => entity.Asking(element => element.minHeight = height);

        /// <summary>Text wraps beyond it.</summary>
        public Entity MaxWidth(float width) => entity.Asking(element => element.maxWidth = width);

        /// <summary>Its height follows its width; 1 is a square.</summary>
        public Entity Aspect(float widthOverHeight) => entity.Asking(element => element.aspect = widthOverHeight);

        /// <summary>Takes that share of the room that its row or column has left.</summary>
        public Entity Flex(float share = 1) => entity.Asking(element => element.flexibleWidth = element.flexibleHeight = share);

        /// <summary>Its own place across its row or column.</summary>
        public Entity AlignSelf(Align align) => entity.Asking(element => element.align = align);

        /// <summary>Leaves the layout and sits inside a corner or edge of the parent; x runs right and y up.</summary>
        public Entity At(Vector2 anchor, float x = 0, float y = 0)
        {
            entity.ui.Pin(anchor, new Vector2(x, y));
            return entity.Floating();
        }

        /// <summary>Like <c>At</c>, but with its centre on the point, as a badge sits on a corner.</summary>
        public Entity Over(Vector2 anchor, float x = 0, float y = 0) => entity.At(anchor, x, y).Pivot(Anchor.center);

        public Entity Pivot(Vector2 pivot) => entity.Set<UiTransform>(ui => ui.pivot = pivot);

        /// <summary>Leaves the layout and covers the parent but for the insets.</summary>
        public Entity Fill(Insets insets = default)
        {
            entity.ui.Stretch(insets);
            return entity.Floating();
        }

        /// <summary>Leaves the layout and spans the parent's top edge, as high as it was made or as its content.</summary>
        public Entity DockTop(float distance = 0, float sides = 0) => entity.Dock(1, -distance, sides);

        public Entity DockBottom(float distance = 0, float sides = 0) => entity.Dock(0, distance, sides);

        /// <summary>Degrees anticlockwise.</summary>
        public Entity Rotated(float degrees)
        {
            entity.transform.localEulerAngles = new Vector3(0, 0, degrees);
            return entity;
        }

        public Entity Padding(Insets padding) => entity.Set<LayoutGroup>(group => group.padding = padding);

        public Entity Padding(float sides, float ends) => entity.Padding(Insets.Symmetric(sides, ends));

        public Entity Spacing(float gap) => entity.Set<LayoutGroup>(group => group.spacing = gap);

        /// <summary>Where a row's or column's children lie across it.</summary>
        public Entity Aligned(Align align) => entity.Set<LineLayout>(line => line.align = align);

        /// <summary>Where they lie along it; stretch spreads them to both ends.</summary>
        public Entity Justified(Align justify) => entity.Set<LineLayout>(line => line.justify = justify);

        /// <summary>All its children get the same length.</summary>
        public Entity Even() => entity.Set<LineLayout>(line => line.equalSizes = true);

        Entity Dock(float edge, float y, float sides)
        {
            var ui = entity.ui;
            (ui.anchorMin, ui.anchorMax, ui.pivot) = (new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge));
            (ui.offsetMin, ui.offsetMax) = (ui.offsetMin with { X = sides }, ui.offsetMax with { X = -sides });
            ui.anchoredPosition = new Vector2(0, y);
            return entity.Floating();
        }

        Entity Floating() => entity.Asking(element => element.ignoreLayout = true);

        Entity Asking(Action<LayoutElement> change)
        {
            change(entity.Get<LayoutElement>() ?? entity.Add<LayoutElement>());
            return entity;
        }
    }
}
