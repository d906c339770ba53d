// Buildings and vehicles. Each stands with the middle of its foot on (x, y).
import { light } from './outdoors.mjs';
import { clock } from './indoors.mjs';
import { CREAM, INK, LAMP, at, circle, clipped, dice, glow, line, mix, rect, rightward, shape, times, turned } from './svg.mjs';
import { prop } from './things.mjs';

/**
 * The red bands and the shadow are drawn wider than the tower and clipped to its outline. At y
 * -130 the wall is about 56 to each side, while the band reaches 70, so a change to the taper
 * needs no change to the bands.
 */
export function lighthouse(x, y, size, lit = 1) {
  const tower = 'M-66 0L-40 -330H40L66 0Z';
  return at(
    x,
    y,
    size,
    clipped(
      shape(tower),
      shape(tower, '#fbeee6'),
      rect(-70, -130, 140, 66, '#e2475f'),
      rect(-70, -264, 140, 66, '#e2475f'),
      shape('M-70 0V-330H-14L-24 0Z', INK, { opacity: 0.2 }),
    ),
    rect(-14, -48, 30, 48, INK, { rx: 10 }),
    rect(-6, -178, 16, 28, INK, { rx: 8 }),
    rect(-30, -396, 60, 60, mix('#5a4a7a', LAMP, lit), { stroke: INK, strokeWidth: 6 }),
    rect(-58, -340, 116, 14, INK),
    line('M-54 -340V-362H54V-340M-27 -340V-362M27 -340V-362', INK, 4),
    shape('M-42 -394Q-30 -430 0 -436Q30 -430 42 -394Z', '#c2344f'),
    line('M0 -436V-458', INK, 5),
    light(0, -372, 16, lit),
  );
}

/** A beam seen from the side as it turns: `reach` runs from -1 (to the left) to 1. */
export const beam = (x, y, reach) =>
  at(
    x,
    y,
    1,
    rightward([`${CREAM}d0`, `${LAMP}50`, `${LAMP}00`], paint =>
      shape('M0 -10L1100 -150V150L0 10Z', paint, { transform: `scale(${reach || 0.001} 1)` }),
    ),
  );

/**
 * Here (x, y) is the upper left corner, not the foot. The glow comes first so that the pane lies
 * over it, and it grows with the width alone: a pane 76 wide gets 136.8.
 */
const litWindow = (x, y, width, height) => [
  glow(x + width / 2, y + height / 2, width * 1.8, LAMP, 0.5),
  rect(x, y, width, height, LAMP, { rx: 4, stroke: INK, strokeWidth: 5 }),
  line(`M${x + width / 2} ${y}v${height}M${x} ${y + height / 2}h${width}`, INK, 4),
];

/**
 * The chimney is drawn before the roof, which hides its lower part: it runs from -290 to -190, and
 * the roof begins at -256, so 34 units show. The chimney and the eaves take their shades from the
 * roof colour.
 */
export const cottage = (x, y, size, colour, roof = '#3a2148') =>
  at(
    x,
    y,
    size,
    rect(70, -290, 36, 100, mix(roof, INK, 0.3)),
    rect(-150, -160, 300, 162, colour),
    times(5, i => rect(-150, -140 + i * 28, 300, 3, INK, { opacity: 0.18 })),
    shape('M-184 -150L-110 -256H110L184 -150Z', roof),
    rect(-184, -156, 368, 10, mix(roof, CREAM, 0.2)),
    rect(-112, -116, 62, 118, '#2f6f8f', { rx: 6, stroke: INK, strokeWidth: 5 }),
    circle(-62, -54, 4, LAMP),
    litWindow(30, -116, 76, 66),
  );

/**
 * The legs and the mast come first, so that the hut covers their ends: the legs reach up to -40
 * and the body down to -34, while the snow cap hides the foot of the mast.
 */
export const polarHut = (x, y, size, colour) =>
  at(
    x,
    y,
    size,
    line('M-110 0V-40M110 0V-40M-110 0L-50 -40M110 0L50 -40M70 -150V-250M50 -225H90', INK, 7),
    circle(70, -254, 7, '#ff5c6a'),
    rect(-150, -150, 300, 116, colour, { rx: 26 }),
    rect(-150, -62, 300, 14, INK, { opacity: 0.25 }),
    rect(-146, -162, 292, 26, '#eef7ff', { rx: 13 }),
    times(3, i => [glow(-85 + i * 85, -98, 60, LAMP, 0.6), circle(-85 + i * 85, -98, 21, LAMP, { stroke: INK, strokeWidth: 5 })]),
  );

/** A house front of `columns` by `floors` balconies; the one numbered `flowering` grows sunflowers. */
export function balconies(x, y, size, colour, columns, floors, flowering) {
  // The dice are made from the colour, and the balconies share them. An ordinary balcony takes two
  // rolls, one for its light and one for its plant; the flowering one takes none, so moving the
  // flowers also changes which rolls the balconies in between get.
  const roll = dice(colour);
  // Balconies are numbered from the upper left, row by row. With 3 columns and 2 floors the front
  // is 760 by 610, and balcony 4 is in column 1 of row 1, at (0, -40).
  const [width, height] = [columns * 240 + 40, floors * 280 + 50];
  const balcony = i =>
    at(
      140 + (i % columns) * 240 - width / 2,
      290 - height + Math.floor(i / columns) * 280,
      1,
      [-84, 52].map(left => rect(left, -196, 32, 170, '#3f8f8a', { rx: 4 })),
      i === flowering || roll() < 0.45
        ? litWindow(-48, -200, 96, 190)
        : rect(-48, -200, 96, 190, '#41507f', { rx: 4, stroke: INK, strokeWidth: 5 }),
      i === flowering
        ? times(4, k => prop('sunflower', -72 + k * 48, -26 - (k % 2) * 30, 120))
        : roll() < 0.4 && prop('potted-plant', 60, -6, 90),
      line(`M-100 -70H100${times(9, k => `M${k * 25 - 100} -70V-6`).join('')}`, INK, 5),
      rect(-110, -8, 220, 16, CREAM),
    );
  return at(
    x,
    y,
    size,
    rect(-width / 2, -height, width, height + 2, colour),
    rect(-width / 2 - 16, -height - 20, width + 32, 36, mix(colour, INK, 0.45)),
    times(columns * floors, balcony),
  );
}

/**
 * When the shop is closed, the only window upstairs that stays lit is the one with a positive left
 * edge, at 170. The goods are drawn after the display's back and before the awning, which
 * therefore hangs in front of them.
 */
export function shopFront(x, y, size, open) {
  // The arc's radius of 22 is half the stripe's width of 44, so each scallop spans its stripe
  // exactly. Stripe 3 runs from -198 to -154 and is cream, as the odd ones are.
  const stripe = i => shape(`M${-330 + i * 44} -390h44v64a22 22 0 0 1 -44 0Z`, i % 2 ? CREAM : '#3b7fd0');
  // The door is centred on x 175: the arch spans 70 to 280 with a radius of 105, the fanlight 106
  // to 244 with a radius of 69, and the lamp hangs at 175. They have to move together.
  return at(
    x,
    y,
    size,
    rect(-370, -720, 740, 722, open ? '#eeb088' : '#c98672'),
    shape('M-400 -712L-330 -830H330L400 -712Z', '#7d3648'),
    [-270, -50, 170].map(left =>
      open || left > 0 ? litWindow(left, -650, 100, 140) : rect(left, -650, 100, 140, '#4a3560', { rx: 4, stroke: INK, strokeWidth: 5 }),
    ),
    rect(-370, -44, 740, 46, INK, { opacity: 0.2 }),
    open && glow(-150, -200, 380, LAMP, 0.8),
    rect(-310, -330, 310, 240, open ? '#ffe2a0' : '#43325c', { stroke: '#27508f', strokeWidth: 14 }),
    open
      ? [prop('bread', -245, -98, 110), prop('croissant', -150, -98, 90), prop('baguette-bread', -62, -98, 110), times(15 / 2, stripe)]
      : line('M-260 -130L-150 -290M-200 -130L-130 -232', CREAM, 9, { opacity: 0.14 }),
    shape('M70 0V-290a105 105 0 0 1 210 0V0Z', '#3b7fd0', { stroke: CREAM, strokeWidth: 16 }),
    shape('M106 -286a69 69 0 0 1 138 0Z', open ? LAMP : '#27386b'),
    [104, 184].map(left => [rect(left, -256, 62, 100, '#2d66b3', { rx: 6 }), rect(left, -126, 62, 96, '#2d66b3', { rx: 6 })]),
    circle(256, -142, 10, '#ffc857'),
    rect(46, -8, 258, 20, '#b9a0a0', { rx: 5 }),
    light(175, -440, 15),
  );
}

/**
 * The wheels precede the body, which covers all of them above -36. The passengers' heads at -150
 * and 150 fall within the second and fifth windows and are drawn after the panes, or the glass
 * would hide them.
 */
export const tram = (x, y, size) =>
  at(
    x,
    y,
    size,
    line('M0 -300L70 -370L0 -440M-40 -440H40', INK, 7),
    [-200, -120, 120, 200].map(left => circle(left, -24, 28, INK)),
    rect(-290, -312, 580, 40, '#4a5236', { rx: 20 }),
    rect(-320, -286, 640, 250, '#fbeccb', { rx: 40 }),
    shape('M-320 -146H320V-60Q320 -36 296 -36H-296Q-320 -36 -320 -60Z', '#e0a526'),
    rect(-320, -150, 640, 12, '#4a5236'),
    times(6, i => rect(-290 + i * 99, -258, 84, 92, LAMP, { rx: 14, stroke: INK, strokeWidth: 6 })),
    [-150, 150].map(left => [circle(left, -212, 15, '#7a5a3a'), shape(`M${left - 26} -169q26 -50 52 0Z`, '#7a5a3a')]),
    light(314, -96, 15),
  );

/**
 * Here (x, y) lies under the middle of the first car, not of the whole train. The others trail to
 * the left every 250 units, with gaps of 10, so the train reaches from -870 to 120, and its
 * headlight is at the right end.
 */
export const train = (x, y, size) =>
  at(
    x,
    y,
    size,
    times(4, car =>
      at(
        -car * 250,
        0,
        1,
        rect(-120, -76, 240, 70, '#1a0f38', { rx: 16 }),
        rect(-120, -26, 240, 4, '#ffc857'),
        times(5, i => rect(-100 + i * 42, -60, 30, 26, LAMP, { rx: 5 })),
      ),
    ),
    light(118, -30, 7),
  );

/**
 * One outline: along the deck, down the right side, and back to the left through the arches. Each
 * arch takes 20 + 140 + 20 = 180 units, and six make up the 1080 of the deck. An arch rises 150 +
 * 70 = 220 of the 260, which leaves 40 above it.
 */
export const viaduct = (y, colour) => shape(`M0 ${y}H1080v260${times(6, () => 'h-20v-150a70 70 0 0 0 -140 0v150h-20').join('')}Z`, colour);

/** A tower with a bell, or with a lit dial that shows the given hour. */
export const tower = (x, y, size, colour, hour) =>
  at(
    x,
    y,
    size,
    rect(-76, -250, 152, 252, colour),
    rect(-62, -430, 124, 182, colour),
    shape('M-76 -430Q-20 -480 0 -600Q20 -480 76 -430Z', mix(colour, INK, 0.5)),
    shape('M-76 2V-250H-62V-430H-30V2Z', INK, { opacity: 0.18 }),
    [-258, -438].map(top => rect(-86, top, 172, 16, mix(colour, CREAM, 0.3))),
    shape('M-18 -90v-70a18 18 0 0 1 36 0v70Z', INK),
    hour
      ? [glow(0, -340, 170, LAMP), clock(0, -340, 52, hour)]
      : [shape('M-34 -280v-84a34 34 0 0 1 68 0v84Z', INK), shape('M-24 -306q8 -10 8 -34a16 18 0 0 1 32 0q0 24 8 34Z', '#ffc857')],
  );

/**
 * The point (x, y) is the middle of the front triangle; the side wall stretches left to -330. The
 * front is drawn over that wall, and the lit opening over the front.
 */
export const tent = (x, y, size) =>
  at(
    x,
    y,
    size,
    glow(0, -60, 300, LAMP, 0.4),
    shape('M0 -220L-190 -200L-330 0H0Z', '#c9622f'),
    shape('M-150 0L0 -220L150 0Z', '#f5963f'),
    shape('M-60 0L0 -170L60 0Z', '#ffe2a0'),
    line('M0 -220L230 0', CREAM, 3, { opacity: 0.6 }),
  );

/**
 * The wall strips are 41 wide but 40 apart, so that they overlap and show no seams. The roof's
 * stripes meet at (0, -290) and are 46 wide at the eaves, eight of them spanning -184 to 184.
 */
export const marquee = (x, y, size, colour) =>
  at(
    x,
    y,
    size,
    times(8, i => [
      rect(-160 + i * 40, -130, 41, 132, i % 2 ? '#e8d5b0' : mix(colour, INK, 0.2)),
      shape(`M0 -290L${-184 + i * 46} -140a23 23 0 0 0 46 0Z`, i % 2 ? colour : CREAM),
    ]),
    glow(0, -40, 150, LAMP),
    shape('M-52 2Q-10 -50 0 -112Q10 -50 52 2Z', LAMP),
    line('M0 -290V-340', INK, 5),
    shape('M0 -340L50 -326L0 -310Z', '#ffc857'),
  );

/**
 * The origin is the point from which the cabin hangs, and its floor is 70 below.
 */
export const gondola = (x, y, size, colour) =>
  at(
    x,
    y,
    size,
    line('M-22 46V14L0 0L22 14V46', CREAM, 3),
    shape('M-30 18Q0 -8 30 18Z', colour),
    shape('M-28 42H28Q28 70 0 70Q-28 70 -28 42Z', colour),
  );

/**
 * Only the lamps change with t; the wheel stands still. Brightness runs from 0.5 to 1, a third of
 * a cycle apart between neighbouring spokes, and repeats when t grows by 1. Gondolas are placed by
 * sine and cosine instead of being turned, so they hang upright. The lowest pivot is at -70, which
 * puts its floor exactly on the ground.
 */
export const bigWheel = (x, y, size, t = 0) =>
  at(
    x,
    y,
    size,
    line('M-150 0L0 -400L150 0', '#0a2a2c', 20),
    [330, 230].map(r => circle(0, -400, r, 'none', { stroke: '#e6cf7a', strokeWidth: 6 })),
    times(12, i =>
      turned(i * 30, 0, -400, line('M0 -400V-730', '#e6cf7a', 4), light(0, -630, 6, 0.75 + 0.25 * Math.cos(2 * Math.PI * (t + i / 3)))),
    ),
    times(12, i => gondola(330 * Math.sin((i * Math.PI) / 6), -400 - 330 * Math.cos((i * Math.PI) / 6), 1, i % 2 ? '#ffc857' : '#e2475f')),
    light(0, -400, 20),
  );

/**
 * Drawn from the top down, so that each part covers the lower edge of the one above it. The cabin
 * windows end at -50, just clear of the hull's edge at -46.
 */
export const ferry = (x, y, size) =>
  at(
    x,
    y,
    size,
    rect(10, -160, 40, 60, '#ff8a3c'),
    rect(10, -164, 40, 14, INK),
    rect(-70, -116, 150, 40, CREAM, { rx: 8 }),
    rect(-120, -80, 240, 44, CREAM, { rx: 8 }),
    times(7, i => rect(-104 + i * 31, -68, 20, 18, '#274a7c', { rx: 4 })),
    shape('M-170 -46H160L136 4H-130Z', '#e8662c'),
  );

/**
 * The dome is a half circle of radius 140 around (0, -110), and the slit's upper corners lie on
 * its edge. The telescope comes after the slit and ends about 214 from that centre, well outside
 * the dome.
 */
export const observatory = (x, y, size) =>
  at(
    x,
    y,
    size,
    rect(-130, -110, 260, 116, '#6d6aae'),
    shape('M-140 -110a140 140 0 0 1 280 0Z', '#a9a6dd'),
    shape('M-70 -110Q-70 -200 -30 -246L10 -249Q-20 -190 -16 -110Z', '#15133c'),
    line('M-40 -170L-130 -280', '#e6e2ff', 26),
    litWindow(40, -80, 44, 56),
  );
