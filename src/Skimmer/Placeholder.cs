namespace Skimmer; internal static class Placeholder { }
