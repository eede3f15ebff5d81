namespace Zoravi.Content; public static class ContentInfo { public const string Title = "Zoravi"; }
