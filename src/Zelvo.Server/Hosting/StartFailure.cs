namespace Zelvo.Server.Hosting;

/// <summary>One line for a start that failed: the outermost message and the root cause, without a stack trace.</summary>
public static class StartFailure
{
    public static string Describe(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var root = exception;
        while (root.InnerException is not null) root = root.InnerException;
        var text = root == exception || exception.Message.Contains(root.Message, StringComparison.Ordinal)
            ? exception.Message
            : $"{exception.Message} ({root.Message})";
        return text.ReplaceLineEndings(" ");
    }
}
