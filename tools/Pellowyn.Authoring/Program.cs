using Pellowyn.Authoring.Sounds;

if (args is not ["sounds"] || !Directory.Exists("content"))
{
    Console.Error.WriteLine("Usage, from the root of the repository: Pellowyn.Authoring sounds");
    return 2;
}

try
{
    SoundsCommand.Run("content", Console.Out);
    return 0;
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
