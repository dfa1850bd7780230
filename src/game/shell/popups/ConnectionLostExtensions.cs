namespace Shell;

/// <summary>The wrappers of <see cref="ConnectionLost"/>, written behind the call that they guard.</summary>
public static class ConnectionLostExtensions
{
    public static Task<T> Try<T>(this Func<Task<T>> generator) => ConnectionLost.Try(generator);

    public static Task<bool> TryOnce(this Task task) => ConnectionLost.TryOnce(task);

    public static Task<T?> TryOnce<T>(this Task<T> task) => ConnectionLost.TryOnce(task);

    public static Task<T?> TryOnceRethrow<T>(this Task<T> task) => ConnectionLost.TryOnceRethrow(task);
}
