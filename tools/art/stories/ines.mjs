/*
 * Describes a baker and draws her town, her shop and her bread. Scenes are functions answering SVG
 * pieces, painted in order. The old town serves the backdrop, a photo and a date background, with
 * its horizon as the argument. The one video is a function of t, which drives the oven's flicker,
 * the sparks and the rising loaf together.
 */
import { shopFront } from '../draw/buildings.mjs';
import { bricks, oven, panelling, pendant, shelf, wall, windowOnto } from '../draw/indoors.mjs';
import { birds, boards, bunting, clouds, cobbles, ground, moon, palettes, roofs, sky, sparks, streetLamp } from '../draw/outdoors.mjs';
import { CREAM, INK, LAMP, at, ellipse, glow, group, line, mix, shape, times } from '../draw/svg.mjs';
import { prop, standing } from '../draw/things.mjs';

const { apricot, morning } = palettes;
const BRICK = '#b5604a';

/**
 * Everything hangs on the horizon y: for 500 the clouds lie from 200 to 310 and the nearer roofs
 * stand at 720. The undefined keeps the place of the cloud colour so that t lands in the right
 * argument.
 */
const oldTown = (y, t) => [
  sky(apricot, y, t),
  ground(y, apricot.water),
  clouds(y * 0.4, y * 0.62, undefined, t),
  roofs(y, 300, apricot.far),
  roofs(y + 220, 330, '#8f4650', '#54283f'),
];

function loaf(t) {
  // The loaf is done at t of about 0.77 and then stays so. At 0.5 it is 0.65 risen. Only the upper
  // end is held, so t must not be negative.
  const risen = Math.min(1, t * 1.3);
  // The loaf's underside lies on y = 0, so scaling makes it grow upwards and never sink into the
  // oven floor. Its height goes from 0.55 to 1.2 and its width from 1 to 1.2, while the dough
  // browns and the cuts widen from 4 to 14.
  return group(
    { transform: `translate(0 -6) scale(${1 + risen * 0.2} ${0.55 + risen * 0.65})` },
    shape('M-130 0Q-150 -130 0 -134Q150 -130 130 0Z', mix('#f7e0b5', '#b5601f', risen)),
    ellipse(10, -92, 86, 30, CREAM, { opacity: 0.14 }),
    times(3, i => line(`M${-76 + i * 58} -62q10 -32 38 -46`, '#ffe9c0', 4 + risen * 10)),
  );
}

export default {
  person: {
    outfit: 'ButtonShirt',
    build: 0.93,
    cloth: '#fbf1e6',
    skin: '#f0bd94',
    hair: 'MediumLong',
    hairColour: '#6e3026',
    lips: '#b3303f',
    earring: '#ffc857',
    mood: 'smile',
    detail: [
      line('M350 800L345 690M620 800L612 650', INK, 16),
      shape('M335 790H635Q640 980 712 1050V1200H205V1050Q330 980 335 790Z', '#34508f', {
        stroke: INK,
        strokeWidth: 13,
        strokeLinejoin: 'round',
      }),
      prop('sheaf-of-rice', 490, 990, 130),
    ],
  },
  backdrop: t => [oldTown(1100, t), moon(900, 420, 52), roofs(1700, 420, apricot.near), birds(90, 560, INK, t)],
  photos: {
    loaves: () => [
      bricks(810, '#54304a'),
      glow(540, 300, 700, LAMP, 0.3),
      shelf(50, 340, 980, 230, ['bread', 'baguette-bread', 'bread', 'pretzel']),
      shelf(50, 690, 980, 220, ['croissant', 'croissant', 'pie', 'croissant']),
    ],
    door: () => [oldTown(500), cobbles(700, '#7d5064', 810), shopFront(480, 710, 1.15, false), standing('potted-plant', 880, 740, 170)],
    // The shop front stands exactly where it does in the door photo, with only its last argument
    // changed. The three strings meet at 880, 720, and each is drawn before its balloon, which
    // covers its upper end.
    sign: () => [
      sky(morning, 500, 0, 0),
      roofs(720, 520, '#d9907c'),
      cobbles(700, '#b58478', 810),
      shopFront(480, 710, 1.15, true),
      bunting(50, 60, ['#e2475f', CREAM, '#3b7fd0', '#ffc857']),
      [
        [860, 440],
        [960, 400],
        [920, 520],
      ].map(([x, y]) => [line(`M${x} ${y - 20}L880 720`, CREAM, 3), prop('balloon', x, y, 190)]),
    ],
  },
  videos: {
    oven: {
      // The oven's glow swings between 0.75 and 0.95. The sparks are drawn at half size and moved
      // by 270, which centres them in the width of 1080.
      draw: t => [
        bricks(810, BRICK),
        oven(540, 650, 1.5, 0.85 + 0.1 * Math.sin(t * 40), loaf(t)),
        at(270, 0, 0.5, sparks(560, 1150, LAMP, t)),
      ],
    },
  },
  dates: {
    bluedoor: {
      backgrounds: {
        lane: () => [
          oldTown(1150),
          moon(220, 300, 56),
          cobbles(1360, '#7d5064'),
          shopFront(690, 1400, 1.1, false),
          streetLamp(110, 1480, 1.3),
        ],
        // The bricks shrink to 0.48, so 1340 becomes 643 and, from 760, they end about at the
        // floor of 1400. The beam of light starts at two opposite corners of the window, 680, 480
        // and 1020, 1040, and has to follow it when it moves.
        shop: () => [
          wall(1400, '#e0a070'),
          panelling(1400, 260, '#3b6fb0'),
          boards(1400, '#b5764e'),
          at(0, 760, 0.48, bricks(1340, BRICK)),
          oven(250, 1180, 0.7, 0.5),
          windowOnto(680, 480, 340, 560, [sky(morning, 1000, 0, 0), roofs(1060, 220, '#d9907c')], { colour: CREAM }),
          shape('M680 480L1020 1040L700 1800H60Z', CREAM, { opacity: 0.15 }),
          shelf(40, 540, 420, 130, ['basket', 'sheaf-of-rice', 'jar']),
          pendant(540, 240, '#3b7fd0'),
          sparks(600, 1500, CREAM),
        ],
      },
    },
  },
};
