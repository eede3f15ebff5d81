namespace Zoravi.Platform; public static class PlatformInfo { public const string Name = "Zoravi"; }
