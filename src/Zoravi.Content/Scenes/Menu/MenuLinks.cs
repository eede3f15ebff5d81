namespace Zoravi.Content;

/// <summary>The store pages the menu links to; the share text carries the first.</summary>
public static class MenuLinks
{
    public const string StorePage = "https://store.example.com/apps/zoravi";
    public const string DeveloperPage = "https://store.example.com/developers/zoravi-studio";
}
