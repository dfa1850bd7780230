using Engine.Ui;

namespace Shell;

/// <summary>The kit's modifiers that tie a template to its behaviour.</summary>
public static class Wiring
{
    /// <summary>Any of the kit's buttons, tabs or switches was clicked. The click sound listens to it.</summary>
    public static event Action? clicked;

    internal static void AnnounceClick() => clicked?.Invoke();

    extension(Entity entity)
    {
        /// <summary>Hands out the entity, its transform, or the first component of that class on or below it.</summary>
        public Entity As<T>(out T part) where T : class
        {
            part = entity as T ?? entity.transform as T ?? entity.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"'{entity}' has no {typeof(T).Name}.");
            return entity;
        }

        /// <summary>Changes the part that <c>As</c> would hand out, for whatever the kit has no word for.</summary>
        public Entity Set<T>(Action<T> change) where T : class
        {
            entity.As(out T part);
            change(part);
            return entity;
        }

        public Entity Named(string name)
        {
            entity.name = name;
            return entity;
        }

        /// <summary>Starts switched off.</summary>
        public Entity Hidden()
        {
            entity.SetActive(false);
            return entity;
        }

        /// <summary>Adds a handler to a button, or makes a button of anything else.</summary>
        public Entity OnClick(Action? handler)
        {
            if (entity.Get<Button>() is not { } button)
            {
                if (entity.Get<Graphic>() is not { catchesPointer: true })
                    entity.Add<HitArea>();
                button = entity.Add(new Button { targetGraphic = entity.Get<Graphic>() });
                button.clicked += AnnounceClick;
            }

            button.clicked += handler;
            return entity;
        }

        /// <summary>The flow runs on by itself, and an error in it is logged.</summary>
        public Entity OnClick(Func<Task> flow) => entity.OnClick(() => flow().Forget());

        /// <summary>Hears a tap even while the button is grey, so that the player can be told why it is.</summary>
        public Entity OnAnyTap(Action handler)
        {
            entity.Add(new PointerClickTrigger()).callback += _ => handler();
            return entity;
        }

        /// <summary>For a button that plays a sound of its own.</summary>
        public Entity Silent() => entity.Set<Button>(button => button.clicked -= AnnounceClick);
    }
}
