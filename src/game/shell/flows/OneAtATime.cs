namespace Shell;

/// <summary>Lets one flow run, and drops those that are asked for meanwhile, such as by a second tap.</summary>
public sealed class OneAtATime
{
    public bool isBusy { get; private set; }

    public Task Run(Func<Task> flow) => Run(async () =>
    {
        await flow();
        return true;
    });

    /// <returns>The flow's result, or false when it was dropped.</returns>
    public async Task<bool> Run(Func<Task<bool>> flow)
    {
        if (isBusy)
            return false;

        isBusy = true;
        try
        {
            return await flow();
        }
        finally
        {
            isBusy = false;
        }
    }
}
