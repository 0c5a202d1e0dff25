using Lumbrook.Engine.Mathematics;

namespace Lumbrook;

/// <summary>An age the profile editor offers (an AgeBracket value) and the colour its tile is shown in.</summary>
public record struct ProfileAgeRangeDetail(int age, Color col);
