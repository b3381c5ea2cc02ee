/*
 * Checks where a CarFollowCamera stands relative to a car, how it catches up when the car moves,
 * and how it finds a target by tag. Scene builds a car and a camera with distance 8 and height 3,
 * and gives the camera either the car's transform or a tag to search for. The tests then change
 * the car, step frames and read the camera's transform.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Packages;

namespace Lifeline.Engine.Tests.Packages;

public class CarFollowCameraTests
{
    private static (CarFollowCamera Cam, SceneObject Car) Scene(GameHost host, string tag = "")
    {
        CarFollowCamera? cam = null;
        SceneObject? car = null;
        host.LoadScene("follow", () =>
        {
            car = new SceneObject("car") { Tag = "Vehicle" };
            // A yaw of 90 points the nose along +X, so 8 units behind the car is x = -8 and 8 in
            // front is x = 8.
            car.Transform.Rotation = Angles.Euler(0f, 90f, 0f);
            car.AddComponent<CarPhysics>();
            cam = new SceneObject("cam").AddComponent<CarFollowCamera>();
            cam.Distance = 8f;
            cam.Height = 3f;
            if (tag.Length > 0) cam.TargetTag = tag;
            else cam.Target = car.Transform;
        });
        return (cam!, car!);
    }

    [Theory]
    [InlineData(false, -8f)]
    [InlineData(true, 8f)]
    public void The_camera_sits_behind_the_car_or_in_front_with_the_reverse_flag_and_looks_at_it(bool reverse, float x)
    {
        var host = GameHost.Create();
        var (cam, car) = Scene(host);
        car.GetComponent<CarPhysics>()!.ReverseCamera = reverse;
        // One frame is enough to reach the full offset here; easing shows up once the car moves.
        host.Frame();
        Assert.Equal(x, cam.Transform.Position.X, 3);
        Assert.Equal(3f, cam.Transform.Position.Y, 3);
        var toCar = Vector3.Normalize(car.Transform.Position + Vectors.Up * cam.LookHeight - cam.Transform.Position);
        Assert.True(Vector3.Dot(cam.Transform.Forward, toCar) > 0.9999f);
    }

    [Fact]
    public void The_camera_eases_after_a_moving_car()
    {
        var host = GameHost.Create();
        var (cam, car) = Scene(host);
        host.Frame();
        car.Transform.Position += new Vector3(10f, 0f, 0f);
        host.Frame();
        // The goal is now -8 + 10 = 2. After one frame the camera must have left -8 without having
        // arrived.
        Assert.InRange(cam.Transform.Position.X, -7.99f, 1.99f);
        host.RunSeconds(3f);
        Assert.Equal(2f, cam.Transform.Position.X, 2);
    }

    [Fact]
    public void Without_a_target_it_takes_the_first_shown_object_of_its_tag()
    {
        var host = GameHost.Create();
        var (cam, car) = Scene(host, "Vehicle");
        // A hidden car must not be picked up, so Target stays null until the car is shown and
        // another frame has run.
        car.Hide();
        host.Frame();
        Assert.Null(cam.Target);
        car.Show();
        host.Frame();
        Assert.Same(car.Transform, cam.Target);
    }
}
