#!/usr/bin/env python3
"""Prints the time (CLOCK_MONOTONIC, seconds) of each picture the X server shows in a window, from outside the
program that draws it: one X DAMAGE event per present. Says "ready" once it watches; at the end, when standard
input closes, prints the times.

    present_times.py WINDOW_ID...
"""
import ctypes
import ctypes.util
import select
import sys
import time

x11 = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
damage = ctypes.CDLL(ctypes.util.find_library("Xdamage") or "libXdamage.so.1")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XConnectionNumber.argtypes = [ctypes.c_void_p]
x11.XPending.argtypes = [ctypes.c_void_p]
x11.XNextEvent.argtypes = [ctypes.c_void_p, ctypes.c_void_p]
x11.XFlush.argtypes = [ctypes.c_void_p]
damage.XDamageQueryExtension.argtypes = [ctypes.c_void_p, ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_int)]
damage.XDamageCreate.restype = ctypes.c_ulong
damage.XDamageCreate.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int]
damage.XDamageSubtract.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong]
REPORT_NON_EMPTY = 3


def main():
    windows = [int(w, 0) for w in sys.argv[1:]]
    display = x11.XOpenDisplay(None)
    if not display:
        sys.exit("present_times: no display")
    base, error = ctypes.c_int(), ctypes.c_int()
    if not damage.XDamageQueryExtension(display, ctypes.byref(base), ctypes.byref(error)):
        sys.exit("present_times: the X server has no DAMAGE extension")
    handles = [damage.XDamageCreate(display, w, REPORT_NON_EMPTY) for w in windows]
    x11.XFlush(display)
    print("ready", flush=True)
    event = ctypes.create_string_buffer(192)
    times = []
    connection = x11.XConnectionNumber(display)
    while True:
        # Xlib may already hold events read during a round trip: take those before waiting on the socket.
        while x11.XPending(display):
            x11.XNextEvent(display, event)
            if ctypes.c_int.from_buffer(event).value == base.value:
                times.append(time.monotonic())
                for handle in handles:
                    damage.XDamageSubtract(display, handle, 0, 0)
                x11.XFlush(display)
        ready, _, _ = select.select([connection, sys.stdin], [], [], 0.05)
        if sys.stdin in ready and not sys.stdin.readline():
            break
    print("\n".join(f"{t:.6f}" for t in times))


main()
