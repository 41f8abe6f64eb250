/*
 * Tests how the course lays rows of blocks, passes from section to section and counts distance.
 * The section tests build a bare CourseFixture, whose blocks carry their template's name, so the
 * order of names shows which section made each row. The steering and distance tests need a plane
 * and game states, so they run a whole SpineGame and use its static Course, Player and Manager. A
 * block is 64 wide and long, and a row is five neighbouring entries of Course.blocks, with the
 * newest row at the end.
 */
using Skimmer.Engine;
using Skimmer.Engine.Input;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class CourseStreamingTests
{
    [Fact]
    public void At_rest_the_course_holds_three_rows_of_five_blocks_up_to_the_horizon()
    {
        var fixture = new CourseFixture((a, _, _) => [new ConstantSection { block = a, isInfinite = true }]);
        fixture.Step();
        var course = fixture.Course;
        Assert.Equal(155f, course.horizonDist);
        Assert.Equal(192f, course.currentScrollPos);
        Assert.Equal(15, course.blocks.Count);
        for (var i = 0; i < course.blocks.Count; i++)
        {
            var position = course.blocks[i].Transform.Position;
            // Blocks are stored row by row from left to right: i = 7 is row 1, column 2, so it
            // lies at Z 64 and, with 2 taken off to centre the row, at X currentScrollX.
            Assert.Equal(64f * (i / 5), position.Z);
            Assert.Equal(course.currentScrollX + 64f * (i % 5 - 2), position.X);
            Assert.Equal(0f, position.Y);
        }

        // Nothing has scrolled, so a second frame must not add a row.
        fixture.Step();
        Assert.Equal(15, course.blocks.Count);
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 2048 MB still gets quality 2 and 2049 gets 1,
    /// while 3072 still gets 1 and 3073 gets 0. The row width and the rows kept stay the same for
    /// all of them.
    /// </summary>
    [Theory]
    [InlineData(2048, 2, 120f, 50f, 150f)]
    [InlineData(2049, 1, 135f, 80f, 130f)]
    [InlineData(3072, 1, 135f, 80f, 130f)]
    [InlineData(3073, 0, 155f, 90f, 130f)]
    public void Device_memory_picks_the_quality_horizon_and_fog(int memoryMb, int quality, float horizon, float fogStart, float fogEnd)
    {
        var fixture = new CourseFixture((a, _, _) => [new ConstantSection { block = a, isInfinite = true }], memoryMb);
        Assert.Equal(quality, fixture.World.RenderSettings.QualityLevel);
        Assert.Equal(horizon, fixture.Course.horizonDist);
        Assert.Equal(200f, fixture.Course.horizonWidth);
        Assert.Equal(fogStart, fixture.World.RenderSettings.FogStartDistance);
        Assert.Equal(fogEnd, fixture.World.RenderSettings.FogEndDistance);
        Assert.Equal(5, fixture.Course.RowWidth);
        Assert.Equal(3, fixture.Course.RowsKept);
    }

    [Fact]
    public void A_sequence_gives_its_first_entry_one_row_fewer_then_completes_on_the_row_that_starts_over()
    {
        var fixture = new CourseFixture(
            (a, b, c) => [new ConstantSection { block = a, isInfinite = true }, new SectionSequence { blockSequence = [a, b, c], rowsPerBlock = 3 }, new ConstantSection { block = c, length = 50 }],
            startSection: 1);
        fixture.Course.StartGame();
        Assert.Equal([1], fixture.Started);
        fixture.Step();
        // Entries 4, 9 and 14 are the last blocks of the three rows laid by the first step. They
        // are noted now because later rows push the oldest ones out of the list.
        List<string> rows = [fixture.Course.blocks[4].Name, fixture.Course.blocks[9].Name, fixture.Course.blocks[14].Name];
        for (var i = 0; i < 6; i++)
        {
            fixture.NextRow();
            rows.Add(fixture.NewestRow);
        }

        // With rowsPerBlock = 3 the first A gets two rows, B and C three each. The ninth row is A
        // again, and laying it completes the section, so section 2 has been announced although
        // none of its rows exists yet.
        Assert.Equal(["A", "A", "B", "B", "B", "C", "C", "C", "A"], rows);
        Assert.Equal([1, 2], fixture.Started);
        Assert.Equal(2, fixture.Course.currentSection);
    }

    [Fact]
    public void Sections_hand_over_after_exactly_their_length_and_the_last_returns_to_the_start_section()
    {
        var fixture = new CourseFixture(
            (a, b, c) => [new ConstantSection { block = a, isInfinite = true }, new ConstantSection { block = b, length = 3 }, new ConstantSection { block = c, length = 2 }]);
        fixture.Course.StartGame();
        fixture.Step();
        List<string> rows = [fixture.Course.blocks[4].Name, fixture.Course.blocks[9].Name, fixture.Course.blocks[14].Name];
        for (var i = 0; i < 5; i++)
        {
            fixture.NextRow();
            rows.Add(fixture.NewestRow);
        }

        Assert.Equal(["B", "B", "B", "C", "C", "B", "B", "B"], rows);
        // The handover comes with a section's last row, not with the next section's first. The
        // eighth row is the third B of the second pass, so section 2 is announced a second time
        // before another C appears. After section 2 the course returns to section 1, the start
        // section, and not to section 0.
        Assert.Equal([1, 2, 1, 2], fixture.Started);
        Assert.Equal(15, fixture.Course.blocks.Count);
    }

    [Fact]
    public void An_infinite_section_never_hands_over()
    {
        var fixture = new CourseFixture((a, b, _) => [new ConstantSection { block = a, isInfinite = true }, new ConstantSection { block = b, length = 1 }], startSection: 0);
        for (var i = 0; i < 20; i++)
        {
            fixture.NextRow();
        }

        Assert.Equal(0, fixture.Course.currentSection);
        Assert.Empty(fixture.Started);
        Assert.Equal("A", fixture.NewestRow);
    }

    [Fact]
    public void A_random_section_shifts_each_whole_row_by_a_sixteenth_of_a_block()
    {
        // A length of 400 outlasts the 200 rows added below, so every row measured comes from the
        // random section.
        var fixture = new CourseFixture((a, b, c) => [new ConstantSection { block = a, isInfinite = true }, new RandomSection { blocks = [a, b, c], length = 400 }]);
        fixture.Course.StartGame();
        fixture.Step();
        var offsets = new HashSet<float>();
        for (var row = 0; row < 200; row++)
        {
            fixture.NextRow();
            var blocks = fixture.Course.blocks;
            // An unshifted row starts two blocks left of currentScrollX, at -128, so what remains
            // is the shift of the whole row.
            var first = blocks[^5].Transform.Position.X - (fixture.Course.currentScrollX - 128f);
            offsets.Add(first);
            for (var i = 1; i < 5; i++)
            {
                Assert.Equal(64f * i, blocks[blocks.Count - 5 + i].Transform.Position.X - blocks[^5].Transform.Position.X, 3);
            }
        }

        // Steps of 4 from -32 to 28 make 16 possible shifts. The fixture's fixed seed makes the
        // rows repeat from run to run, so expecting all 16 within 200 rows is stable.
        Assert.Equal(16, offsets.Count);
        Assert.All(offsets, o => Assert.True(o >= -32f && o <= 28f && o % 4f == 0f, $"offset {o}"));
    }

    [Fact]
    public void Long_steering_keeps_the_sideways_phase_in_range_and_new_rows_in_line_with_the_old()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // A crash would stop the course and end the steering before the phase has wrapped round.
        Player.isInvincible = true;
        spine.Game.Input.Hold(Key.Right);
        for (var i = 0; i < 600; i++)
        {
            spine.Game.AdvanceFrames(1);
            Assert.True(Course.currentScrollX is >= 0f and < 64f, $"phase {Course.currentScrollX}");
        }

        // Rows line up on the grid; random sections shift whole rows by multiples of 4 only.
        var blocks = Course.blocks;
        var phase = blocks[0].Transform.Position.X;
        foreach (var block in blocks)
        {
            // Adding 2 before the wrap and taking it off after gives the signed distance to the
            // nearest multiple of 4. A difference of 3.99 becomes -0.01, where a plain remainder
            // would report 3.99.
            var misalignment = Mathf.Repeat(block.Transform.Position.X - phase + 2f, 4f) - 2f;
            Assert.True(MathF.Abs(misalignment) < 0.01f, $"{block.Name} is {misalignment} off the grid");
        }
    }

    [Fact]
    public void The_distance_stands_still_while_paused_dead_or_crashed()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(0.5);

        Manager.PauseGame();
        var paused = Course.totalDistance;
        spine.Game.Advance(1);
        Assert.Equal(paused, Course.totalDistance);
        Manager.ResumeGame();

        Player.crashed = true;
        spine.Game.Advance(0.5);
        // The reference is taken half a second after the flag is set, and the next half second
        // must add nothing to it.
        var crashed = Course.totalDistance;
        spine.Game.Advance(0.5);
        Assert.Equal(crashed, Course.totalDistance);
        Player.crashed = false;

        // No frame runs between clearing crashed and setting Dead, so the state alone has to hold
        // the distance at the same value.
        Manager.state = GameState.Dead;
        spine.Game.Advance(0.5);
        Assert.Equal(crashed, Course.totalDistance);
    }
}
