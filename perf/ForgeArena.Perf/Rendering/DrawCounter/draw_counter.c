/*
 * Counts the draw calls and the vertices they submit in each frame of a program using OpenGL through GLX, as the
 * graphics library sees them: loaded before the program (LD_PRELOAD), it stands between the window library and the
 * driver's function lookups, wraps the draw calls and the buffer swap, and at each swap appends one line
 * "draws vertices instances" to the file DRAW_COUNTER_FILE names.
 * Build: gcc -shared -fPIC -O2 -o libdrawcounter.so draw_counter.c -ldl
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>

typedef void (*proc)(void);
typedef proc (*get_proc)(const unsigned char *);

static void *(*real_dlsym)(void *, const char *);
static get_proc real_get_proc;
static void (*real_draw_arrays)(unsigned, int, int);
static void (*real_draw_elements)(unsigned, int, unsigned, const void *);
static void (*real_draw_arrays_instanced)(unsigned, int, int, int);
static void (*real_draw_elements_instanced)(unsigned, int, unsigned, const void *, int);
static void (*real_swap)(void *, unsigned long);
static long draws, vertices, instances;
static FILE *out;

static void draw_arrays(unsigned mode, int first, int count) {
    draws++; vertices += count; instances++;
    real_draw_arrays(mode, first, count);
}
static void draw_elements(unsigned mode, int count, unsigned type, const void *indices) {
    draws++; vertices += count; instances++;
    real_draw_elements(mode, count, type, indices);
}
static void draw_arrays_instanced(unsigned mode, int first, int count, int n) {
    draws++; vertices += (long)count * n; instances += n;
    real_draw_arrays_instanced(mode, first, count, n);
}
static void draw_elements_instanced(unsigned mode, int count, unsigned type, const void *indices, int n) {
    draws++; vertices += (long)count * n; instances += n;
    real_draw_elements_instanced(mode, count, type, indices, n);
}
static void swap(void *display, unsigned long drawable) {
    if (!out && getenv("DRAW_COUNTER_FILE"))
        out = fopen(getenv("DRAW_COUNTER_FILE"), "w");
    if (out) {
        fprintf(out, "%ld %ld %ld\n", draws, vertices, instances);
        fflush(out);
    }
    draws = vertices = instances = 0;
    real_swap(display, drawable);
}

/* The driver's function for a name, or this library's wrapper of it. */
static proc wrap(const char *name, proc found) {
    if (!found) return found;
    if (!strcmp(name, "glDrawArrays")) { real_draw_arrays = (void *)found; return (proc)draw_arrays; }
    if (!strcmp(name, "glDrawElements")) { real_draw_elements = (void *)found; return (proc)draw_elements; }
    if (!strcmp(name, "glDrawArraysInstanced") || !strcmp(name, "glDrawArraysInstancedARB") || !strcmp(name, "glDrawArraysInstancedEXT")) {
        real_draw_arrays_instanced = (void *)found; return (proc)draw_arrays_instanced;
    }
    if (!strcmp(name, "glDrawElementsInstanced") || !strcmp(name, "glDrawElementsInstancedARB") || !strcmp(name, "glDrawElementsInstancedEXT")) {
        real_draw_elements_instanced = (void *)found; return (proc)draw_elements_instanced;
    }
    if (!strcmp(name, "glXSwapBuffers")) { real_swap = (void *)found; return (proc)swap; }
    return found;
}

static proc get_proc_address(const unsigned char *name) {
    return wrap((const char *)name, real_get_proc(name));
}

void *dlsym(void *handle, const char *name) {
    if (!real_dlsym)
        real_dlsym = dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    void *found = real_dlsym(handle, name);
    if (!found) return found;
    if (!strcmp(name, "glXGetProcAddress") || !strcmp(name, "glXGetProcAddressARB")) {
        real_get_proc = (get_proc)found;
        return (void *)get_proc_address;
    }
    return (void *)wrap(name, (proc)found);
}
