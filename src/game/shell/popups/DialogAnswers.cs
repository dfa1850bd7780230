namespace Shell;

/// <summary>Reads the answer to a <see cref="Dialog"/> that asks only whether to go ahead.</summary>
public static class DialogAnswers
{
    /// <summary>True for the first button; any other way to close the dialog is a no.</summary>
    public static async Task<bool> Confirmed(this Task<AbstractDialog.DialogButton> question) =>
        await question == AbstractDialog.DialogButton.First;
}
