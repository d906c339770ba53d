// Rooms and their furniture.
import { WIDTH, ground } from './outdoors.mjs';
import {
  CREAM,
  INK,
  LAMP,
  at,
  circle,
  clipped,
  dice,
  downward,
  ellipse,
  glow,
  line,
  mix,
  rect,
  rightward,
  shape,
  times,
  turned,
  wash,
} from './svg.mjs';
import { prop } from './things.mjs';

export const BRASS = '#e0aa4a';
export const WOOD = '#8a5244';

/**
 * `y` is the line where the wall ends. The wash runs 2 past it, so a floor drawn later from `y`
 * leaves no seam.
 */
export const wall = (y, colour) => [
  wash(0, 0, WIDTH, y + 2, [mix(colour, INK, 0.5), colour]),
  times(12, i => rect(i * 90 + 22, 0, 45, y, CREAM, { opacity: 0.035 })),
];

/**
 * The insets repeat every 216, a fifth of the width: 26 of margin, 164 of panel, 26 of margin.
 * `height` has to exceed 84, or the insets get a negative height.
 */
export const panelling = (y, height, colour) => [
  rect(0, y - height, WIDTH, height + 2, colour),
  rect(0, y - height, WIDTH, 16, mix(colour, CREAM, 0.2)),
  times(5, i => rect(26 + i * 216, y - height + 48, 164, height - 84, INK, { rx: 8, opacity: 0.2 })),
];

/**
 * Rows are laid upwards from `y`, and a part row is rounded up, so the top one may run off the
 * picture. Odd rows move left by 67, about half the pitch of 135, and nine bricks still reach past
 * the right edge. The shades are seeded by the colour, so the same colour gives the same wall.
 */
export function bricks(y, colour) {
  const roll = dice(colour);
  return [
    rect(0, 0, WIDTH, y + 2, mix(colour, INK, 0.4)),
    times(y / 60, row =>
      times(9, i => rect(i * 135 - (row % 2) * 67, y - row * 60 - 56, 128, 53, mix(colour, INK, roll(0, 0.22)), { rx: 7 })),
    ),
  ];
}

export function table(y, colour = WOOD, bottom = 810) {
  const roll = dice(colour);
  return [
    ground(y, [colour, mix(colour, INK, 0.5)], bottom),
    rect(0, y, WIDTH, 6, CREAM, { opacity: 0.2 }),
    times(14, () => rect(roll(-100, WIDTH), roll(y + 20, bottom), roll(150, 400), 3, INK, { opacity: 0.14 })),
  ];
}

/** A window onto `view`, which is drawn in the scene's own coordinates. */
export const windowOnto = (x, y, width, height, view, { colour = '#3a2440', rx = 12, bars = true } = {}) => [
  clipped(rect(x, y, width, height, '#000', { rx }), view),
  bars && line(`M${x + width / 2} ${y}v${height}M${x} ${y + height * 0.42}h${width}`, colour, 10),
  rect(x, y, width, height, 'none', { rx, stroke: colour, strokeWidth: 22 }),
];

/**
 * Folds are 73 wide but 72 apart, so neighbours overlap by 1 and no gap shows. They start at -40
 * to keep their rounded tops out of sight. The count rounds up: a width of 300 gives five folds,
 * which reach 361.
 */
export const drapes = (x, width, height, colour) => [
  rect(x, 0, width, height, INK),
  times(width / 72, i =>
    rightward([mix(colour, INK, 0.5), colour, mix(colour, INK, 0.25)], paint => rect(x + i * 72, -40, 73, height + 40, paint, { rx: 26 })),
  ),
];

export const valance = colour => times(4, i => shape(`M${i * 270} -10v70q135 130 270 0v-70Z`, colour, { stroke: BRASS, strokeWidth: 8 }));

/**
 * `colour` must be six-digit hex, because two alpha digits are appended to it for the beam.
 */
export const spotlight = (x, top, y, spread, colour = LAMP) => [
  downward([`${colour}88`, `${colour}14`], paint => shape(`M${x - 40} ${top}h80L${x + spread} ${y}H${x - spread}Z`, paint)),
  ellipse(x, y, spread, spread * 0.14, colour, { opacity: 0.22 }),
];

/**
 * The order matters: the shade and its rim cover the end of the cord and the upper part of the
 * bulb, which leaves the bulb showing from y + 4 to y + 32.
 */
export const pendant = (x, y, shade = '#2f6b55', colour = LAMP) => [
  glow(x, y + 30, 330, colour, 0.6),
  line(`M${x} 0V${y - 60}`, INK, 6),
  circle(x, y + 4, 28, mix(colour, '#ffffff', 0.6)),
  shape(`M${x - 96} ${y}q8 -78 96 -78t96 78Z`, shade),
  rect(x - 100, y - 6, 200, 10, BRASS, { rx: 5 }),
];

/** A board with things on it: each is an emoji's name or a function of its foot. */
export const shelf = (x, y, width, size, things) => [
  rect(x, y + 20, width, 22, INK, { opacity: 0.22 }),
  rect(x, y, width, 22, '#a8694a', { rx: 5 }),
  things.map((thing, i) => {
    // The middle of the thing's equal slot: three things on a width of 600 stand at 100, 300 and
    // 500 from `x`.
    const centre = x + (width * (i + 0.5)) / things.length;
    // A function gets the same `size` as the emoji, in pixels. What `umbrella` returns fits that,
    // but `mug` and `jam` take a scale, so they need a wrapper that converts it.
    return typeof thing === 'string' ? prop(thing, centre, y + 2, size) : thing(centre, y, size);
  }),
];

/** A gold frame around (x, y); the painting is drawn around (0, 0). */
export const frame = (x, y, width, height, ...painting) => {
  // A rectangle that reaches `out` beyond the opening on each side; edge(0) is the opening itself.
  const edge = (out, fill, more) => rect(-width / 2 - out, -height / 2 - out, width + 2 * out, height + 2 * out, fill, more);
  // Taken from the width alone, so the four sides are equally thick whatever the height.
  const border = width * 0.11;
  // Painted from the outside in: shadow, gilt, beads, dark lip, painting, then corner studs. The
  // beads are dashes 1 long whose round caps turn them into dots. In the studs, `i % 2` picks left
  // or right and `i >> 1` picks top or bottom.
  return at(
    x,
    y,
    1,
    at(6, 14, 1, edge(border, INK, { opacity: 0.35 })),
    downward(['#ffdf8a', '#c4862f'], paint => edge(border, paint, { rx: 8 })),
    edge(border * 0.55, 'none', {
      stroke: '#9a6220',
      strokeWidth: border * 0.22,
      strokeDasharray: `1 ${border * 0.4}`,
      strokeLinecap: 'round',
    }),
    edge(border * 0.16, '#7d4c1c'),
    clipped(edge(0), painting),
    times(4, i =>
      circle(((i % 2) - 0.5) * (width + border * 1.3), ((i >> 1) - 0.5) * (height + border * 1.3), border * 0.62, '#f5c964', {
        stroke: '#9a6220',
        strokeWidth: border * 0.1,
      }),
    ),
  );
};

/**
 * Drawn around (0, 0) for a face of radius about 90. The fraction of `hour` sets the long hand:
 * 10.25 turns the short hand to 307.5 degrees and the long one to 90. Hours past 12 need no
 * wrapping, since a turn of 420 degrees looks like one of 60.
 */
export const dial = (hour, colour = INK) => [
  times(60, i => turned(i * 6, 0, 0, line(i % 5 ? 'M0 -86v3' : 'M0 -85v13', colour, i % 5 ? 1 : 4))),
  turned(hour * 30, 0, 0, shape('M-3 10L-6 -30L0 -50L6 -30L3 10Z', colour)),
  turned((hour % 1) * 360, 0, 0, shape('M-2.5 14L-4 -44L0 -76L4 -44L2.5 14Z', colour)),
  circle(0, 0, 7, colour),
];

export const clock = (x, y, r, hour, rim = BRASS) =>
  at(
    x,
    y,
    r / 100,
    circle(4, 10, 110, INK, { opacity: 0.3 }),
    circle(0, 0, 110, rim),
    circle(0, 0, 94, CREAM, { stroke: mix(rim, INK, 0.4), strokeWidth: 4 }),
    dial(hour),
  );

/**
 * (x, y) is the centre of the face, not the foot, which lies 4.4 times `r` below. The inner
 * clock's radius of 95 is scaled by `r / 100` as well.
 */
export const pendulumClock = (x, y, r, hour) =>
  at(
    x,
    y,
    r / 100,
    shape('M-125 -110L0 -185L125 -110V120H85V400L0 440L-85 400V120H-125Z', '#6e3a2c', { stroke: '#40201f', strokeWidth: 8 }),
    rect(-55, 140, 110, 240, '#2c1520', { rx: 20 }),
    line('M0 140L14 320', BRASS, 7),
    circle(14, 325, 32, BRASS),
    clock(0, 0, 95, hour),
  );

/**
 * The teeth start inside the ring, so they join it without a gap, and their tips reach 1.12 times
 * `r`. Each of the three bars crosses the centre, which makes six spokes.
 */
export const gear = (x, y, r, colour) =>
  at(
    x,
    y,
    r / 100,
    times(14, i => turned((i * 360) / 14, 0, 0, rect(-11, -112, 22, 28, colour, { rx: 4 }))),
    circle(0, 0, 80, 'none', { stroke: colour, strokeWidth: 24 }),
    times(3, i => turned(i * 60 + 12, 0, 0, rect(-6, -80, 12, 160, colour))),
    circle(0, 0, 22, colour),
  );

/**
 * The keyboard has 21 white keys, three octaves from C. Black keys sit over the gaps between them,
 * and positions 2 and 6 of each seven are skipped, as there is none after E or B. The skipped ones
 * yield false, which `join` drops.
 */
export const piano = (x, y, size) =>
  at(
    x,
    y,
    size,
    ellipse(0, 0, 300, 24, INK, { opacity: 0.4 }),
    [-236, 196].map(left => rect(left, -170, 40, 172, '#1c1230', { rx: 8 })),
    rect(-220, -400, 440, 370, '#2c1d47'),
    rect(-190, -372, 380, 140, '#3d2a5e', { rx: 8 }),
    rect(-240, -418, 480, 26, '#4d3873', { rx: 8 }),
    rect(-190, -130, 380, 84, '#1c1230', { rx: 8 }),
    rect(-70, -350, 140, 110, CREAM),
    times(5, i => rect(-56, -332 + i * 18, 112, 3, INK, { opacity: 0.5 })),
    rect(-256, -226, 512, 76, '#1c1230', { rx: 10 }),
    times(21, i => rect(-231 + i * 22, -214, 20, 48, CREAM, { rx: 2 })),
    times(20, i => ![2, 6].includes(i % 7) && rect(-216 + i * 22, -214, 12, 28, INK)),
    [-36, -6, 24].map(left => rect(left, -34, 14, 20, BRASS, { rx: 5 })),
  );

/**
 * `heat` is the opacity of both glows. `inside` is drawn over them in the oven's own coordinates
 * and cut off at the mouth.
 */
export const oven = (x, y, size, heat, ...inside) => {
  // Used as a thick outline, as the clip and as the dark interior. The interior comes after the
  // outline and hides its inner half.
  const mouth = 'M-230 0V-110a230 200 0 0 1 460 0V0Z';
  return at(
    x,
    y,
    size,
    line(mouth, '#5e2c2c', 130),
    shape('M-262 0V-110a262 232 0 0 1 524 0V0', 'none', { stroke: '#d98a62', strokeWidth: 62, strokeDasharray: '54 8' }),
    clipped(shape(mouth), shape(mouth, '#2a1220'), glow(0, -30, 400, '#ff7a2c', heat), glow(0, -30, 260, '#ffd060', heat), inside),
    rect(-320, -4, 640, 72, '#c9a890', { rx: 10 }),
    rect(-320, 48, 640, 20, INK, { opacity: 0.25 }),
  );
};

/**
 * The cushion is drawn last because it hides the tops of the legs and the lower end of the back.
 */
export const seat = (x, y, size, colour) =>
  at(
    x,
    y,
    size,
    line('M-110 0V-140M110 0V-140', INK, 14),
    rect(-140, -400, 280, 260, colour, { rx: 44 }),
    times(3, i => rect(-72 + i * 70, -380, 4, 200, INK, { opacity: 0.2 })),
    rect(-156, -176, 312, 70, mix(colour, CREAM, 0.16), { rx: 30 }),
  );

/** Darkens the corners, as a lens does. */
export const vignette = (height = 810) =>
  '<radialGradient id="vignette" r="0.75"><stop offset="0.55" stop-color="#160a24" stop-opacity="0"/><stop offset="1" stop-color="#160a24" stop-opacity="0.5"/></radialGradient>' +
  rect(0, 0, WIDTH, height, 'url(#vignette)');
