namespace Skimmer.Engine; internal static class Placeholder { }
