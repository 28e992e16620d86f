namespace Pellowyn.UI.Abstract;

/// <summary>For callers that can't do without their view.</summary>
public static class UIServiceExtensions
{
    /// <summary>Makes a view on the current canvas; a class without a template is an error.</summary>
    public static T CreateRequiredView<T>(this IUIService uiService)
        where T : View => uiService.CreateView<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has no template.");
}
