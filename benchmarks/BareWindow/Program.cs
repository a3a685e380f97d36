using SDL;
using static SDL.SDL3;

// The reference for start-up time and memory: shows one cleared frame, says so, and stays a while to be measured.
const uint ColorBuffer = 0x4000;

string[] size = args[Array.IndexOf(args, "--size") + 1].Split('x');

unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    var window = SDL_CreateWindow("Bare", int.Parse(size[0]), int.Parse(size[1]), SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (window is null || SDL_GL_CreateContext(window) is null)
        throw new InvalidOperationException(SDL_GetError());

    ((delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear"))(ColorBuffer);
    SDL_GL_SwapWindow(window);
    Console.WriteLine("First frame");
}

Thread.Sleep(TimeSpan.FromMinutes(1));
