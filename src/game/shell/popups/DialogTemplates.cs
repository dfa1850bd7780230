/*
 * Builds the entity trees that are spawned by path, so each path must match what LoadDialog or
 * LoadPopup puts together. A builder makes the popup component first, lets out arguments fill its
 * fields while the tree grows, and attaches it to the root last. Modal adds the scrim and the
 * animator that the dialogs share.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>The looks of the dialogs and of the timed message.</summary>
static class DialogTemplates
{
    const float textSize = 42;

    [Template("Popups/Dialogs/Dialog")]
    static Entity Plain() => General(Theme.tarn);

    /// <summary>
    /// DialogStyle.Alert, put before the type name Dialog, gives this path.
    /// </summary>
    [Template("Popups/Dialogs/AlertDialog")]
    static Entity Alert() => General(Theme.red, Icon("glyph-warning", 120));

    [Template("Popups/Dialogs/ConnectionLost")]
    static Entity Offline()
    {
        var dialog = new ConnectionLost();
        // A tap on the scrim counts like the button here, since ConnectionLost ends its wait on
        // either one.
        return Modal(dialog, SortOrders.connectionLost, Window(
            WindowHeader("Connection lost"),
            WindowBody(Icon("glyph-offline", 160), Message(out dialog.dialogText)),
            WindowFooter(FirstButton(dialog))));
    }

    [Template("Popups/TimedPopup")]
    static Entity Timed()
    {
        var popup = new TimedPopup();
        var note = Panel(Body().As(out popup.messageText)).Padding(40, 28).MaxWidth(900).At(Anchor.bottom, 0, 300);
        // The clip only opens the note; TimedPopup destroys it without a closing animation.
        return Overlay(SortOrders.dialogs, note).Untouchable()
            .With(popup, new ClipPlayer { clip = Motions.Open(note, note.Group()), playOnStart = true, realTime = true });
    }

    static Entity General(Color headerColor, params ReadOnlySpan<Entity> emblem)
    {
        var dialog = new Dialog { buttonRedSprite = Theme.redButton, buttonPurpleSprite = Theme.purpleButton };
        return Modal(dialog, SortOrders.dialogs, Window(
            WindowHeader(color: headerColor).As(out dialog.headerText),
            WindowBody([
                .. emblem,
                Row().As(out dialog.pictureFrame).Hidden(),
                Message(out dialog.dialogText),
                Paragraph(38).As(out dialog.descriptionText)]),
            WindowFooter(
                FirstButton(dialog),
                Button("Cancel", ButtonStyle.Green, dialog.OnClickSecond)
                    .As(out dialog.secondButton).As(out dialog.secondButtonText))
                .As(out dialog.windowBottomBg),
            Gap(Theme.tileGap).As(out dialog.emptyBottom),
            CloseButton(dialog.OnClickClose).As(out dialog.closeButton)));
    }

    static Entity Message(out Label label) => Paragraph(textSize).Weight(FontWeight.SemiBold).As(out label);

    // Many texts are lists, whose icons would touch from line to line.
    static Entity Paragraph(float size) => Body().FontSize(size).Set<Label>(text => text.lineSpacing = 1.2f);

    /// <summary>
    /// The label stays Ok when Dialog.Initialize gets no first text but forces the button on
    /// because closing is off.
    /// </summary>
    static Entity FirstButton(AbstractDialog dialog) =>
        Button("Ok", ButtonStyle.Green, dialog.OnClickFirst).As(out dialog.firstButton).As(out dialog.firstButtonText);

    static Entity Modal(AbstractDialog dialog, int sortOrder, Entity window)
    {
        var root = Overlay(sortOrder, Scrim(dialog.OnClickClose).As(out dialog.background), window);
        // The end callback is what sets Closed; without it WaitUntilClosed would go on waiting
        // until the dialog is destroyed. An override, as in ConnectionLost, runs in its place.
        return root.With(dialog, dialog.animator = Motions.Popup(window, root.Group(), dialog.OnAnimEventFinishClosing));
    }
}
