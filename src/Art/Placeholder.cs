namespace Pinewhisker.Art; internal static class Placeholder { }
