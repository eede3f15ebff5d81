namespace Zoravi.Game; public static class GameInfo { public const string Name = "Zoravi"; }
